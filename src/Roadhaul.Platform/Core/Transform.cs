using System.Numerics;

namespace Roadhaul.Platform.Core;

/// <summary>Position, rotation and scale of an object relative to its parent, plus the child list.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parent;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object it belongs to.</summary>
    public GameObject GameObject { get; }
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    /// <summary>Position in metres relative to the parent, in the parent's axes.</summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = value; Touch(); } }
    /// <summary>Scale relative to the parent, 1 on each axis unscaled.</summary>
    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    /// <summary>The scene's change stamp of this transform's last change of pose or parent.</summary>
    private long stamp;

    /// <summary>
    /// Grows whenever this or any parent's pose or parent changes, so physics sees when game code moved an object.
    /// Every change takes a new, larger stamp from the scene, so the newest stamp on the chain never repeats an old value.
    /// </summary>
    internal long WorldVersion
    {
        get
        {
            var newest = 0L;
            for (var t = this; t is not null; t = t.parent) newest = Math.Max(newest, t.stamp);
            return newest;
        }
    }

    /// <summary>Waiting in the physics world's list of moved transforms since its last step.</summary>
    internal bool MoveNoted;

    private void Touch()
    {
        stamp = GameObject.Scene.NextTransformStamp();
        GameObject.Scene.Physics.NoteMoved(this);
    }

    /// <summary>The product of the scales down from the root (no shear), for collider sizes.</summary>
    internal Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;
    /// <summary>The parent; null at the root.</summary>
    public Transform? Parent => parent;
    /// <summary>How many children it has.</summary>
    public int ChildCount => children.Count;
    /// <summary>The children in the order they were added.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The child at that index.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Scale, then rotation, then position relative to the parent.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Kept until a change on the chain gives it a new <see cref="WorldVersion"/>: movers and the renderer ask for it often.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var version = WorldVersion;
            if (version == worldVersion) return world;
            world = parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
            worldVersion = version;
            return world;
        }
    }

    private Matrix4x4 world;
    private long worldVersion = -1;

    /// <summary>Position in the world, metres.</summary>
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

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => parent is null ? LocalRotation : Quaternion.Normalize(parent.Rotation * LocalRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>The way it faces in the world (its +Z), a unit vector.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    /// <summary>Its right-hand side in the world (its +X), a unit vector.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>Its up in the world (its +Y), a unit vector.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Euler angles in degrees (pitch about X, yaw about Y, roll about Z), each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(LocalRotation);
        set => LocalRotation = Euler(value);
    }

    /// <summary>The world rotation as Euler angles, like <see cref="LocalEulerAngles"/>.</summary>
    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = Euler(value);
    }

    /// <summary>The angles that <see cref="Euler(Vector3)"/> turns back into this rotation (yaw, then pitch, then roll).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinPitch = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        float pitch = MathF.Asin(sinPitch), yaw, roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            // Looking straight up or down, yaw and roll turn about the same axis: put it all in yaw.
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0;
        }
        else
        {
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    private static float Degrees(float radians)
    {
        var d = radians * 180f / MathF.PI % 360f;
        return d < 0 ? d + 360f : d;
    }

    /// <summary>A rotation from Euler angles in degrees: about X, then Y and Z as yaw, pitch and roll.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>A rotation from Euler angles in degrees about X (pitch), Y (yaw) and Z (roll).</summary>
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
    public void RotateAroundUp(float degrees) => Rotate(Vector3.UnitY, degrees);

    /// <summary>Turns the object about an axis given in its own frame (<see cref="Space.Self"/>) or the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        if (space == Space.Self) LocalRotation = Quaternion.Normalize(LocalRotation * turn);
        else Rotation = Quaternion.Normalize(turn * Rotation);
    }

    /// <summary>The place among the parent's children (or the scene's roots); later siblings draw over earlier ones.</summary>
    public int SiblingIndex
    {
        get => parent is null ? GameObject.Scene.RootIndexOf(GameObject) : parent.children.IndexOf(this);
        set
        {
            if (parent is null) { GameObject.Scene.MoveRoot(GameObject, value); return; }
            var list = parent.children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            GameObject.Scene.HierarchyChanged();
        }
    }

    /// <summary>
    /// Moves it under another parent, or to the root; keeping its place in the world unless <paramref
    /// name="keepWorld"/> is false.
    /// </summary>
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
        Touch();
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
