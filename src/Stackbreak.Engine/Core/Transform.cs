using System.Numerics;

namespace Stackbreak.Engine;

/// <summary>
/// Where an object is: a position, rotation and scale relative to its parent, and an ordered
/// list of children whose order is also the drawing order of widgets. World values are cached
/// and recomputed only after a change up the chain.
/// </summary>
public sealed class Transform
{
    // Made with the first child: most objects (bullets, cubes, icons) never have one.
    private List<Transform>? children;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool worldDirty = true;

    // The local matrix, made again only when a local value changed: most objects (the cubes of a
    // walking stack) move with their parent and keep their own place.
    private Matrix4x4 localMatrix = Matrix4x4.Identity;
    private bool localDirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    public Transform? Parent { get; private set; }
    public int ChildCount => children?.Count ?? 0;
    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>
    /// Changes whenever this transform's own values or the order of its children change (and on
    /// the first move above it since its world values were last read); widgets compare it to relayout.
    /// </summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Makes room for this many children, for a recipe that knows how many its object will hold
    /// (an enemy's stack), so that putting them under it in play allocates nothing.
    /// </summary>
    public void EnsureChildCapacity(int count) => (children ??= new List<Transform>(count)).EnsureCapacity(count);

    /// <summary>Doubles the room for children here and all the way down (see <see cref="World.ReserveRoom"/>).</summary>
    internal void ReserveChildRoom()
    {
        if (children is null) return;
        ListRoom.Double(children);
        foreach (var child in children) child.ReserveChildRoom();
    }

    public Transform GetChild(int index) =>
        children is not null ? children[index] : throw new ArgumentOutOfRangeException(nameof(index), $"\"{Name}\" has no children");

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkLocalDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkLocalDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkLocalDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return worldMatrix; }
    }

    public Vector3 Position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>The product of the scales up the chain (exact for unrotated chains).</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return worldScale; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Moves by an offset in world space. Under no parent, or a parent that stands at the world's
    /// origin unturned and unscaled (a plain container, as the battle's are), the world offset is
    /// the local one and is added straight to the local position, with no matrix to invert.
    /// </summary>
    public void Translate(Vector3 worldOffset)
    {
        if (Parent is null || Parent.LocalToWorldMatrix.IsIdentity) LocalPosition = localPosition + worldOffset;
        else Position += worldOffset;
    }

    public void LookAt(Vector3 worldTarget) => Rotation = Quat.LookRotation(worldTarget - Position);

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Quat.Euler(eulerDegrees);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot be put under its own child \"{parent!.Name}\"");

        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        Parent?.children!.Remove(this);
        Parent = parent;
        if (parent is not null) (parent.children ??= []).Add(this);
        if (worldPositionStays)
        {
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        MarkLocalDirty();
        GameObject.World.Physics.NoteReparented();
        GameObject.OnParentChanged();
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.World.RootIndexOf(GameObject) : Parent.children!.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.World.MoveRoot(GameObject, index);
            return;
        }
        var list = Parent.children!;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.Version++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a "/"-separated path of child names (active or not).</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current is null) return null;
            current = current.FindChild(part);
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for the first object of this name.</summary>
    public Transform? FindDeep(string name)
    {
        if (children is null) return null;
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    internal void DetachFromParentList() => Parent?.children!.Remove(this);

    /// <summary>Takes a pooled root off its parent without telling anyone: it is already retired.</summary>
    internal void DetachForPool()
    {
        Parent?.children!.Remove(this);
        Parent = null;
        MarkDirty();
    }

    /// <summary>Puts back the local placement a template gave, exactly (no renormalising).</summary>
    internal void RestoreLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        MarkLocalDirty();
    }

    private Transform? FindChild(string name)
    {
        if (children is null) return null;
        foreach (var child in children)
            if (child.Name == name) return child;
        return null;
    }

    private void MarkLocalDirty()
    {
        localDirty = true;
        MarkDirty();
    }

    private void MarkDirty()
    {
        Version++;
        if (worldDirty) return;
        worldDirty = true;
        if (children is null) return;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (localDirty)
        {
            localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                          * Matrix4x4.CreateTranslation(localPosition);
            localDirty = false;
        }
        if (Parent is null)
        {
            worldMatrix = localMatrix;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldMatrix = localMatrix * Parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
            worldScale = Parent.worldScale * localScale;
        }
        worldDirty = false;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
