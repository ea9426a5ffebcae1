/*
 * Paints a scene's widgets by walking its transform tree depth first from the roots. Visit hands
 * the origin, opacity and in-a-button flag down as parameters and sends enabled widgets to the
 * drawing method for their kind. Images and plain buttons share ButtonLook, which alters colour,
 * opacity and rectangle before anything is filled. GameWindow calls Draw between canvas.Begin and
 * canvas.End, after unused.Update and insets.Draw, because the walk asks unused what to hide and
 * insets for rendered views, and clipping converts through canvas.Box.
 */
using System.Numerics;
using Raylib_cs;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;
using Image = Roadhaul.Platform.Ui.Image;
using Transform = Roadhaul.Platform.Core.Transform;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Ui;

/// <summary>Draws the scene's widgets in scene order (parents under children), each relative to the widget above it.</summary>
internal sealed class WidgetPainter(TextPainter text, TextureCache textures, CanvasMode canvas, InsetPictures insets, UnusedControls unused)
{
    /// <summary>
    /// Multiplied in for the children of a button that is not interactable, so it compounds: two
    /// such buttons nested give 0.55 * 0.55, about 0.3.
    /// </summary>
    private const float DimmedAlpha = 0.55f;

    public void Draw(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i].Transform, Vector2.Zero, 1f, false);
    }

    /// <summary>
    /// The origin is the sum of the anchor positions above this object and alpha the product of the
    /// dimming above it. An object draws before its children, so children cover it.
    /// </summary>
    private void Visit(Transform t, Vector2 origin, float alpha, bool inButton)
    {
        var o = t.GameObject;
        // Returning here drops the whole subtree, since children are only reached from the end of
        // this method.
        if (!o.ActiveSelf || !o.Scene.HoldsWidgets(t) || unused.Hides(o)) return;
        var components = o.Components;
        Widget? anchor = null;
        Button? button = null;
        var hasImage = false;
        for (var i = 0; i < components.Count; i++)
        {
            // The first widget in component order anchors the children, even when it is disabled
            // and draws nothing itself.
            if (components[i] is Widget w) anchor ??= w;
            if (components[i] is Button b) button = b;
            if (components[i] is Image) hasImage = true;
        }
        if (anchor is null && t.ChildCount == 0) return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { Enabled: true } w) continue;
            // Widgets on one object are all placed from the parent's origin, not from each other.
            var rect = w.Rect with { X = w.Rect.X + origin.X, Y = w.Rect.Y + origin.Y };
            switch (w)
            {
                case Image image: DrawImage(image, rect, alpha, button); break;
                // inButton comes from the objects above, so a Button on the label's own object
                // does not set it.
                case Label label: text.Draw(label.Text, rect, label.Size, label.Color, label.Align, inButton || label.Size >= 34, label.Shadow, alpha); break;
                case Slider slider: DrawSlider(slider, rect, alpha); break;
                case TextField field: DrawField(field, rect, alpha); break;
                case ViewInset inset: DrawInset(inset, rect, alpha); break;
                // A button with an Image beside it shows through that image, which receives the
                // button in DrawImage. Only a button without one gets this default panel, so the
                // two never stack.
                case Button b when !hasImage: DrawImageLike(rect, Palette.Accent, 16, null, 1, FillDirection.Horizontal, alpha, b); break;
            }
        }
        // An object without a widget only groups: its children keep the origin it was given.
        var childOrigin = anchor is null ? origin : origin + new Vector2(anchor.Rect.X, anchor.Rect.Y);
        // Only the children are dimmed here; the button's own image or panel is greyed by
        // ButtonLook.
        var childAlpha = button is { Interactable: false } ? alpha * DimmedAlpha : alpha;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], childOrigin, childAlpha, inButton || button is not null);
    }

    private void DrawImage(Image image, Rect rect, float alpha, Button? button)
    {
        var rotated = MathF.Abs(image.Rotation) > 0.01f;
        if (rotated)
        {
            var c = rect.Center;
            // Turns the image about its centre: the last translation acts on the points first,
            // moving the centre to zero before the rotation. The PopMatrix below must match this
            // push, or later widgets would turn too.
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.X, c.Y, 0);
            Rlgl.Rotatef(image.Rotation, 0, 0, 1);
            Rlgl.Translatef(-c.X, -c.Y, 0);
        }
        if (image.Picture is { } picture) DrawPicture(picture, rect, image.Color, image.Fill, image.FillDirection, alpha, button);
        else DrawImageLike(rect, image.Color, image.CornerRadius, image.Outline, image.Fill, image.FillDirection, alpha, button);
        // DrawPicture draws no outline, while DrawImageLike draws its own, so only pictures need
        // this.
        if (image.Picture is not null && image.Outline is { } outline) Shapes.Outline(rect, image.CornerRadius, 3, outline.ToRl(alpha));
        if (rotated) Rlgl.PopMatrix();
    }

    private void DrawImageLike(Rect rect, Platform.Core.Color color, float radius, Platform.Core.Color? outline, float fill, FillDirection direction, float alpha, Button? button)
    {
        (color, alpha, rect) = ButtonLook(color, alpha, rect, button);
        var rl = color.ToRl(alpha);
        fill = Math.Clamp(fill, 0f, 1f);
        if (fill >= 1f) Shapes.Fill(rect, radius, rl);
        else if (fill > 0f) FillPart(rect, radius, rl, fill, direction);
        if (outline is { } o) Shapes.Outline(rect, radius, 3, o.ToRl(alpha));
    }

    /// <summary>
    /// Expects a fill strictly between 0 and 1. Corner radii are capped at half the slice, so a
    /// thin slice never gets corners wider than itself.
    /// </summary>
    private void FillPart(Rect rect, float radius, RlColor color, float fill, FillDirection direction)
    {
        switch (direction)
        {
            case FillDirection.Horizontal:
                Shapes.Fill(rect with { Width = rect.Width * fill }, MathF.Min(radius, rect.Width * fill / 2), color);
                break;
            case FillDirection.Vertical:
                var h = rect.Height * fill;
                // Grows from the bottom up: at Y 100, height 40 and fill 0.25, h is 10 and the
                // slice starts at 130.
                Shapes.Fill(rect with { Y = rect.Y + rect.Height - h, Height = h }, MathF.Min(radius, h / 2), color);
                break;
            default:
                // Clockwise from twelve o'clock, clipped to the rectangle.
                var c = rect.Center;
                var round = radius >= MathF.Min(rect.Width, rect.Height) / 2 - 0.5f;
                // A round shape is the sector itself. Otherwise the sector reaches the corners
                // with half the diagonal, 50 for a 60 by 80 rectangle, and the clip trims the
                // rest.
                var r = round ? MathF.Min(rect.Width, rect.Height) / 2 : new Vector2(rect.Width, rect.Height).Length() / 2;
                if (!round) BeginClip(rect);
                Raylib.DrawCircleSector(c, r, -90, -90 + 360 * fill, Math.Max(8, (int)(48 * fill)), color);
                if (!round) Raylib.EndScissorMode();
                break;
        }
    }

    private void DrawPicture(Picture picture, Rect rect, Platform.Core.Color color, float fill, FillDirection direction, float alpha, Button? button)
    {
        (color, alpha, rect) = ButtonLook(color, alpha, rect, button);
        var texture = textures.Get(picture);
        fill = Math.Clamp(fill, 0f, 1f);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = rect.Rl();
        if (direction == FillDirection.Horizontal && fill < 1f)
        {
            // Source and destination shrink by the same factor, so the picture is uncovered rather
            // than squeezed.
            source.Width *= fill;
            dest.Width *= fill;
        }
        else if (direction == FillDirection.Vertical && fill < 1f)
        {
            source.Y = texture.Height * (1 - fill);
            source.Height *= fill;
            // Y moves before Height shrinks, because the offset is a share of the full height.
            dest.Y += dest.Height * (1 - fill);
            dest.Height *= fill;
        }
        if (fill > 0f) Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, color.ToRl(alpha));
    }

    /// <summary>Buttons light up under the pointer, sink when held and grey out when they cannot be pressed.</summary>
    private static (Platform.Core.Color, float, Rect) ButtonLook(Platform.Core.Color color, float alpha, Rect rect, Button? button)
    {
        if (button is null) return (color, alpha, rect);
        // Tested first, so a button that is not interactable shows neither press nor hover.
        if (!button.Interactable) return (Platform.Core.Color.Lerp(color, new Platform.Core.Color(0.35f, 0.37f, 0.42f, color.A), 0.6f), alpha * 0.8f, rect);
        // A 100 by 40 button draws as 96 by 36. Its children stay put, as their origin comes from
        // the anchor's own rectangle.
        if (button.Pressed) return (color.Scaled(0.8f), alpha, Shrink(rect, 2));
        // White takes the colour's own alpha, so the blend lightens without changing transparency.
        if (button.Hovered) return (Platform.Core.Color.Lerp(color, Platform.Core.Color.White.WithAlpha(color.A), 0.16f), alpha, rect);
        return (color, alpha, rect);
    }

    private static Rect Shrink(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    private void DrawInset(ViewInset inset, Rect rect, float alpha)
    {
        if (!insets.TryGet(inset, out var texture))
        {
            // With no picture to show, a solid panel in the frame's colour stands in.
            Shapes.Fill(Grow(rect, 4), inset.CornerRadius + 4, inset.Frame.ToRl(alpha));
            return;
        }
        // Only the frame's edge: the picture covers the rest of it.
        Shapes.Outline(rect, inset.CornerRadius, 4, inset.Frame.ToRl(alpha));
        // A drawn picture lies upside down; a mirror also swaps left and right.
        var source = new Rectangle(0, 0, inset.Mirrored ? -texture.Width : texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, rect.Rl(), Vector2.Zero, 0, Platform.Core.Color.White.ToRl(alpha));
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private void DrawSlider(Slider slider, Rect rect, float alpha)
    {
        var trackHeight = Math.Clamp(rect.Height * 0.3f, 6f, 14f);
        var track = new Rect(rect.X, rect.Y + (rect.Height - trackHeight) / 2, rect.Width, trackHeight);
        Shapes.Fill(track, trackHeight / 2, slider.Track.ToRl(alpha));
        var filled = rect.Width * slider.Normalized;
        if (filled > 0.5f) Shapes.Fill(track with { Width = filled }, MathF.Min(trackHeight / 2, filled / 2), slider.FillColor.ToRl(alpha));
        // The knob is centred on the end of the filled part, so at either extreme it reaches past
        // the rectangle by its radius.
        var knob = new Vector2(rect.X + filled, rect.Y + rect.Height / 2);
        var radius = Math.Clamp(rect.Height * 0.45f, 9f, 18f);
        Raylib.DrawCircleV(knob + new Vector2(0, 2), radius, new RlColor(0, 0, 0, (int)(70 * alpha)));
        Raylib.DrawCircleV(knob, radius, Palette.Text.ToRl(alpha));
        Raylib.DrawCircleV(knob, radius * 0.45f, slider.FillColor.ToRl(alpha));
    }

    private void DrawField(TextField field, Rect rect, float alpha)
    {
        var radius = MathF.Min(12, rect.Height / 2);
        Shapes.Fill(rect, radius, Palette.Night.WithAlpha(0.92f).ToRl(alpha));
        Shapes.Outline(rect, radius, field.Focused ? 3 : 2, (field.Focused ? Palette.Accent : Palette.Locked).ToRl(alpha));
        var pad = MathF.Max(10, rect.Height * 0.3f);
        var inner = new Rect(rect.X + pad, rect.Y, rect.Width - 2 * pad, rect.Height);
        var empty = field.Text.Length == 0;
        var shown = empty ? field.Placeholder : field.Text;
        // Caret must lie between 0 and the text's length, or the slice throws.
        var caretX = empty ? 0 : text.Width(field.Text[..field.Caret], field.Size, false);
        // Long text slides left so the caret stays in view.
        var shift = MathF.Max(0, caretX - inner.Width);
        // Measured before clipping: a new text is rendered into the atlas, which the clip would cut.
        var width = text.Width(shown, field.Size, false);
        BeginClip(inner);
        // The rectangle spans the whole text, not just the visible part; the clip does the
        // cutting.
        text.Draw(shown, inner with { X = inner.X - shift, Width = MathF.Max(width, 1) + 1 }, field.Size,
            empty ? Palette.MutedText.WithAlpha(0.7f) : Palette.Text, TextAlign.Left, false, false, alpha);
        if (field.Focused && CaretShown(Raylib.GetTime()))
        {
            var x = inner.X + caretX - shift;
            var h = field.Size * 1.1f;
            Raylib.DrawRectangleRec(new Rectangle(x, rect.Y + (rect.Height - h) / 2, 2.5f, h), Palette.Accent.ToRl(alpha));
        }
        Raylib.EndScissorMode();
    }

    /// <summary>A focused field's caret blinks: shown for a little over half of every second.</summary>
    public static bool CaretShown(double seconds) => seconds % 1.0 < 0.55;

    /// <summary>
    /// Scissoring works in window pixels while widgets use canvas units, hence the conversion of
    /// both corners. Clips do not nest: EndScissorMode turns clipping off altogether instead of
    /// restoring an earlier one.
    /// </summary>
    private void BeginClip(Rect r)
    {
        var a = canvas.Box.ToWindow(new Vector2(r.X, r.Y));
        var b = canvas.Box.ToWindow(new Vector2(r.X + r.Width, r.Y + r.Height));
        Raylib.BeginScissorMode((int)a.X, (int)a.Y, (int)MathF.Ceiling(b.X - a.X), (int)MathF.Ceiling(b.Y - a.Y));
    }
}
