namespace SprinkleKitchen.Engine;

/// <summary>What the host does when a component's hook throws.</summary>
public enum ComponentErrorPolicy
{
    /// <summary>Let the exception leave <c>Step</c> (tests, development).</summary>
    Throw,
    /// <summary>Log it with the component and hook named, and go on with the frame (the shipped game).</summary>
    LogAndContinue,
}
