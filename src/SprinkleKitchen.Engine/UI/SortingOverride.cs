namespace SprinkleKitchen.Engine;

/// <summary>Gives an object (and everything under it) its own sorting order: drawables are ordered by
/// sorting order first (the nearest enabled override above them, 0 without one), then by hierarchy order.</summary>
public sealed class SortingOverride : Component
{
    private int _sortingOrder;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (gameObject != null) Host.HierarchyChanged();
        }
    }

    internal override void OnAttached() => Host.HierarchyChanged();
    internal override void OnDetached() => Host.HierarchyChanged();
    protected override void OnEnable() => Host.HierarchyChanged();
    protected override void OnDisable() => Host.HierarchyChanged();
}
