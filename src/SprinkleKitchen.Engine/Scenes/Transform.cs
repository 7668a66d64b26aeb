using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Placement of an object: local position, rotation about z (degrees) and scale, relative to the parent.
/// World matrix = local TRS × parent world. UI objects also carry a rect (size and pivot) in canvas units.
/// Every write of position, rotation or scale sets <see cref="hasChanged"/>; only code clears it.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private bool _worldDirty = true;
    private Matrix3x2 _world;
    private float _worldZ;
    private float _worldRotation;
    private Vector3 _lossyScale = Vector3.One;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Set on every write of position, rotation or scale (also by tweens); cleared only by code.</summary>
    public bool hasChanged { get; set; }

    /// <summary>Size of the UI rect in canvas units (0 × 0 for plain objects).</summary>
    public Vector2 sizeDelta { get; set; }
    /// <summary>Pivot of the UI rect, 0..1 on each axis; the local position places the pivot.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The rect in local units: its lower-left corner relative to the pivot, and its size.</summary>
    public RectF rect => new(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    /// <summary>The local position's x and y: for UI objects, the anchored position in canvas units.</summary>
    public Vector2 anchoredPosition
    {
        get => new(_localPosition.X, _localPosition.Y);
        set { _localPosition = new Vector3(value.X, value.Y, _localPosition.Z); Changed(); }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float localEulerZ
    {
        get => _localRotation;
        set { _localRotation = value; Changed(); }
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotation);
        set => localEulerZ = value.Z;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    public Vector3 position
    {
        get { Refresh(); return new Vector3(_world.Translation, _worldZ); }
        set
        {
            if (parent == null) { localPosition = value; return; }
            localPosition = parent.InverseTransformPointOrOrigin(value);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float eulerZ
    {
        get { Refresh(); return _worldRotation; }
        set => localEulerZ = parent == null ? value : value - parent.eulerZ;
    }

    public Vector3 lossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    public Matrix3x2 localToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    public Matrix3x2 worldToLocalMatrix
    {
        get
        {
            Refresh();
            return Matrix3x2.Invert(_world, out var inverse) ? inverse : default;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _world);
        return new Vector3(p, _worldZ + local.Z * _lossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // A transform scaled to nothing maps no world point back: NaN, so no rect or shape contains it.
        var p = Matrix3x2.Invert(_world, out var inverse)
            ? Vector2.Transform(new Vector2(world.X, world.Y), inverse)
            : new Vector2(float.NaN, float.NaN);
        var z = _lossyScale.Z == 0 ? 0 : (world.Z - _worldZ) / _lossyScale.Z;
        return new Vector3(p, z);
    }

    // Placing a child under a parent scaled to nothing: there is no right answer, so the parent's origin.
    private Vector3 InverseTransformPointOrOrigin(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return float.IsNaN(local.X) ? new Vector3(0, 0, local.Z) : local;
    }

    /// <summary>Re-parents the object. With <paramref name="worldPositionStays"/> the on-screen placement
    /// (position, rotation, scale) is kept by rewriting the local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot make '{gameObject.name}' a child of its own descendant.");

        var worldPos = position;
        var worldRot = eulerZ;
        var worldScale = lossyScale;

        var host = gameObject.Host;
        if (parent != null) parent._children.Remove(this);
        else gameObject.Scene.RemoveRoot(gameObject);

        parent = newParent;
        if (newParent != null)
        {
            newParent._children.Add(this);
            host.SetSceneOfSubtree(gameObject, newParent.gameObject.Scene);
        }
        else
        {
            gameObject.Scene.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            if (newParent == null)
            {
                _localPosition = worldPos;
                _localRotation = worldRot;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = newParent.InverseTransformPointOrOrigin(worldPos);
                _localRotation = worldRot - newParent.eulerZ;
                var ps = newParent.lossyScale;
                _localScale = new Vector3(Divide(worldScale.X, ps.X), Divide(worldScale.Y, ps.Y), Divide(worldScale.Z, ps.Z));
            }
        }
        Changed();
        host.HierarchyChanged();
        host.Lifecycle.RefreshActivity(gameObject);
    }

    public int GetSiblingIndex() => parent != null ? parent._children.IndexOf(this) : gameObject.Scene.RootIndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        var list = parent != null ? parent._children : null;
        if (list != null)
        {
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else
        {
            gameObject.Scene.MoveRoot(gameObject, index);
        }
        gameObject.Host.HierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or null.</summary>
    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.gameObject.name == childName) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachChild(Transform child) => _children.Remove(child);

    /// <summary>Places a newly created object under its parent with its local values as given.</summary>
    internal void SetParentForCreation(Transform newParent)
    {
        parent = newParent;
        newParent._children.Add(this);
        MarkDirty();
    }

    private void Changed()
    {
        hasChanged = true;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // NOTE: a dirty transform always has dirty descendants, so an already dirty node stops the walk.
        if (_worldDirty) return;
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty) return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (parent == null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            parent.Refresh();
            _world = local * parent._world;
            _worldZ = parent._worldZ + _localPosition.Z * parent._lossyScale.Z;
            _worldRotation = parent._worldRotation + _localRotation;
            _lossyScale = parent._lossyScale * _localScale;
        }
        _worldDirty = false;
    }

    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;

    public override string ToString() => $"Transform of '{gameObject.name}'";
}
