using Roadhaul.Desktop.Ui;
using Roadhaul.Platform;
using Transform = Roadhaul.Platform.Core.Transform;

namespace Roadhaul.Desktop.Window;

/// <summary>
/// A cheap fingerprint of what the window would draw: every value the painters read, hashed in the order they read
/// it, with no drawing. Two frames with the same fingerprint show the same picture, so a screen at rest need not be
/// drawn again. The interface and the world are apart, as a moving backdrop may be shown less often than a press.
/// </summary>
internal static class PictureSignature
{
    /// <summary>The widgets as the widget painter walks them, the focus ring, the promotions and the notices.</summary>
    public static int Interface(Engine engine, Letterbox box, double now, System.Numerics.Vector2 pointer)
    {
        var hash = new HashCode();
        hash.Add(box);
        var roots = engine.Scene.Roots;
        hash.Add(roots.Count);
        for (var i = 0; i < roots.Count; i++) Visit(ref hash, roots[i].Transform, now);
        hash.Add(engine.Ui.KeyboardFocus is { IsActiveAndEnabled: true } focus ? focus : null);
        if (engine.HouseAds is { } ads) Ads(ref hash, ads, pointer);
        var notices = engine.Notices.Notices;
        for (var i = 0; i < notices.Count; i++)
        {
            var n = notices[i];
            hash.Add(n.Box);
            hash.Add(n.Compact);
            // The fade shows in steps of the colour's byte: between fades a notice costs nothing.
            hash.Add((int)(NoticeToasts.Alpha(n) * 255));
            for (var l = 0; l < n.Lines.Count; l++) hash.Add(n.Lines[l]);
        }
        return hash.ToHashCode();
    }

    /// <summary>The sky, the cameras (the window's and the insets'), every mesh and sprite as the world renderer reads them.</summary>
    public static int World(Scene scene)
    {
        var hash = new HashCode();
        var look = scene.Look;
        hash.Add(look.SkyTop);
        hash.Add(look.SkyHorizon);
        hash.Add(look.Fog);
        hash.Add(look.FogEnabled);
        hash.Add(look.SunDirection);
        hash.Add(look.SunColor);
        hash.Add(look.Ambient);
        hash.Add(look.Draw3D);
        foreach (var camera in scene.All<Camera>())
        {
            if (!camera.IsActiveAndEnabled) continue;
            hash.Add(camera);
            hash.Add(camera.Transform.WorldMatrix);
            hash.Add(camera.FieldOfView);
            hash.Add(camera.NearPlane);
            hash.Add(camera.FarPlane);
            hash.Add(camera.Depth);
            hash.Add(camera.Offscreen);
            hash.Add(camera.OrthographicHeight);
        }
        foreach (var renderer in scene.All<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) continue;
            hash.Add(mesh);
            hash.Add(renderer.Transform.WorldMatrix);
            var material = renderer.Material;
            hash.Add(material.Color);
            hash.Add(material.MainTexture);
            hash.Add(material.MainTextureOffset);
            hash.Add(material.MainTextureScale);
            hash.Add(material.Unlit);
        }
        foreach (var sprite in scene.All<SpriteRenderer>())
        {
            if (!sprite.IsActiveAndEnabled) continue;
            hash.Add(sprite.Transform.WorldMatrix);
            hash.Add(sprite.Color);
            hash.Add(sprite.Picture);
            hash.Add(sprite.Size);
            hash.Add(sprite.Billboard);
        }
        return hash.ToHashCode();
    }

    private static void Visit(ref HashCode hash, Transform t, double now)
    {
        var o = t.GameObject;
        if (!o.ActiveSelf || !o.Scene.HoldsWidgets(t)) return;
        hash.Add(o);
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Widget { Enabled: true } w) Widget(ref hash, w, now);
        var children = t.Children;
        hash.Add(children.Count);
        for (var i = 0; i < children.Count; i++) Visit(ref hash, children[i], now);
    }

    private static void Widget(ref HashCode hash, Widget w, double now)
    {
        hash.Add(w.Rect);
        switch (w)
        {
            case Image image:
                hash.Add(image.Color);
                hash.Add(image.Picture);
                hash.Add(image.Fill);
                hash.Add(image.FillDirection);
                hash.Add(image.CornerRadius);
                hash.Add(image.Outline);
                hash.Add(image.Rotation);
                break;
            case Label label:
                hash.Add(label.Text);
                hash.Add(label.Size);
                hash.Add(label.Color);
                hash.Add(label.Align);
                hash.Add(label.Shadow);
                break;
            case Slider slider:
                hash.Add(slider.Normalized);
                hash.Add(slider.Track);
                hash.Add(slider.FillColor);
                break;
            case TextField field:
                hash.Add(field.Text);
                hash.Add(field.Placeholder);
                hash.Add(field.Size);
                hash.Add(field.Caret);
                hash.Add(field.Focused && WidgetPainter.CaretShown(now));
                break;
            case ViewInset inset:
                hash.Add(inset.Camera);
                hash.Add(inset.Mirrored);
                hash.Add(inset.CornerRadius);
                hash.Add(inset.Frame);
                break;
            case Button button:
                hash.Add(button.Interactable);
                hash.Add(button.Pressed);
                hash.Add(button.Hovered);
                break;
        }
    }

    private static void Ads(ref HashCode hash, HouseAds ads, System.Numerics.Vector2 pointer)
    {
        hash.Add(ads.TopBannerPromo);
        hash.Add(ads.TopRightPromo);
        hash.Add(ads.RectanglePromo);
        hash.Add(ads.Asking);
        if (!ads.Holds) return;
        // An open promotion counts down and lights what the pointer is over.
        hash.Add(ads.InterstitialOpen);
        hash.Add(ads.InterstitialPromo);
        hash.Add(ads.InterstitialLeft);
        hash.Add(pointer);
    }
}
