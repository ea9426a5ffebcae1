using System.Numerics;

namespace Roadhaul.Platform;

/// <summary>Position, rotation and scale of an object relative to its parent, plus the child list.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parent;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Version++; } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = value; Version++; } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Version++; } }

    /// <summary>Counts changes of the local pose and parent, so physics sees when game code moved an object.</summary>
    internal int Version { get; private set; }

    /// <summary>Changes whenever this or any parent's pose changes.</summary>
    internal int WorldVersion
    {
        get
        {
            var sum = 0;
            for (var t = this; t is not null; t = t.parent) sum += t.Version;
            return sum;
        }
    }

    /// <summary>The product of the scales down from the root (no shear), for collider sizes.</summary>
    internal Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;

    public Transform GetChild(int index) => children[index];

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    public Vector3 Position
    {
        get => parent is null ? LocalPosition : Vector3.Transform(LocalPosition, parent.WorldMatrix);
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => parent is null ? LocalRotation : Quaternion.Normalize(parent.Rotation * LocalRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        set => LocalRotation = Euler(value);
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, z * MathF.PI / 180f);

    /// <summary>The rotation that points +Z along a direction with +Y up.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-8f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var up = MathF.Abs(f.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, f));
        var u = Vector3.Cross(f, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turns the object about its own up axis.</summary>
    public void RotateAroundUp(float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));

    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented to its own child");
        var wasActive = GameObject.ActiveInHierarchy;
        var worldPosition = Position;
        var worldRotation = Rotation;
        if (parent is null) GameObject.Scene.RemoveRoot(GameObject); else parent.children.Remove(this);
        parent = newParent;
        Version++;
        if (parent is null) GameObject.Scene.AddRoot(GameObject); else parent.children.Add(this);
        GameObject.Scene.HierarchyChanged();
        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
        GameObject.HierarchyActivationChanged(wasActive);
    }

    internal void AttachInitial(Transform? initialParent)
    {
        parent = initialParent;
        if (parent is null) GameObject.Scene.AddRoot(GameObject); else parent.children.Add(this);
        GameObject.Scene.HierarchyChanged();
    }

    internal void DetachFromParent()
    {
        if (parent is null) GameObject.Scene.RemoveRoot(GameObject); else parent.children.Remove(this);
        GameObject.Scene.HierarchyChanged();
    }
}
