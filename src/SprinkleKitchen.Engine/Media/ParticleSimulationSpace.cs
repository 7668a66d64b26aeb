namespace SprinkleKitchen.Engine;

/// <summary>Whether live particles move with their effect's object (Local) or stay where they were emitted (World).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
