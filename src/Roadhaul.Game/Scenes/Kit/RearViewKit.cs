using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The mirrors and the reversing camera of the driving screen, with where each one's picture sits.</summary>
public static class RearViewKit
{
    // Between the pause button and the top banner, and below the view and reset buttons on the right.
    public static readonly Rect LeftMirror = new(122, 12, 140, 64);
    public static readonly Rect RightMirror = new(1118, 148, 142, 64);
    public static readonly Rect WideMirror = new(1148, 222, 112, 52);
    // Under the mirrors on the right, clear of the vehicle the chase view keeps in the middle; a scene with something of
    // its own there gives another place.
    public static readonly Rect RearCamera = new(1004, WideMirror.Y + WideMirror.Height + 10, 256, 144);
    private const int GuideDots = 8;

    public static RearViews Build(Scene scene, GameObject canvas, ChaseCamera chase, Rect? rearCamera = null)
    {
        var views = canvas.AddComponent(new RearViews { Chase = chase });
        views.LeftMirror = Inset(scene, canvas, "Left mirror", LeftMirror, mirrored: true, far: 70f);
        views.RightMirror = Inset(scene, canvas, "Right mirror", RightMirror, mirrored: true, far: 70f);
        views.WideMirror = Inset(scene, canvas, "Wide mirror", WideMirror, mirrored: true, far: 60f);
        views.RearCamera = Inset(scene, canvas, "Rear camera", rearCamera ?? RearCamera, mirrored: true, far: 50f);
        UiKit.Text(scene, views.RearCamera.GameObject, "REAR", new Rect(8, 4, 80, 22), 16, TextAlign.Left, Palette.MutedText, "Caption");
        for (var i = 0; i < GuideDots; i++)
        {
            var near = (float)i / (GuideDots - 1);
            var color = Color.Lerp(Palette.Stop, Palette.Go, near);
            views.LeftGuide.Add(Dot(scene, views.RearCamera.GameObject, "Left guide " + i, color, 12 - near * 5));
            views.RightGuide.Add(Dot(scene, views.RearCamera.GameObject, "Right guide " + i, color, 12 - near * 5));
        }
        return views;
    }

    private static ViewInset Inset(Scene scene, GameObject canvas, string name, Rect rect, bool mirrored, float far)
    {
        // The camera gets an object of its own outside the canvas, so switching the picture's
        // object does not switch the camera's.
        var eye = scene.Create(name + " camera").AddComponent(new Camera { Offscreen = true, NearPlane = 0.05f, FarPlane = far });
        eye.GameObject.SetActive(false);
        var o = scene.Create(name, canvas);
        o.SetActive(false);
        return o.AddComponent(new ViewInset { Rect = rect, Camera = eye, Mirrored = mirrored });
    }

    private static Image Dot(Scene scene, GameObject parent, string name, Color color, float size)
    {
        var o = scene.Create(name, parent);
        return o.AddComponent(new Image { Rect = new Rect(0, 0, size, size), Color = color, CornerRadius = size / 2, BlocksPointer = false, Enabled = false });
    }
}
