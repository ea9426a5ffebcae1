using System.Numerics;

namespace Roadhaul.Platform;

/// <summary>Routes the pointer and keyboard to widgets: clicks, slider drags, text-field focus and typing, Escape for back.</summary>
public sealed class UiEvents
{
    private readonly Engine engine;
    private Widget? pressTarget;

    internal UiEvents(Engine engine) => this.engine = engine;

    /// <summary>True when the pointer is over a widget that takes it; cameras do not orbit then.</summary>
    public bool PointerOverUi { get; private set; }
    public TextField? Focused { get; private set; }

    internal void Process(Scene scene)
    {
        var input = engine.Input;
        var top = TopmostAt(scene, input.Pointer);
        PointerOverUi = top is not null;
        var buttons = scene.Buttons;
        foreach (var b in buttons) { b.Hovered = false; b.HeldThisFrame = b.HoldKey is { } key && b.CanPress && input.IsHeld(key); }
        var hoveredButton = top is null ? null : Owner<Button>(top);
        if (hoveredButton is not null) hoveredButton.Hovered = true;

        if (input.PointerPressed)
        {
            pressTarget = top;
            var field = top is null ? null : Owner<TextField>(top);
            Focus(field);
        }
        // As on a touch screen, a press that slides off its button is over: coming back neither holds nor clicks it.
        if (pressTarget is not null && Owner<Button>(pressTarget) is { } pressed && pressed != hoveredButton) pressTarget = null;
        if (pressTarget is not null && input.PointerHeld)
        {
            if (Owner<Button>(pressTarget) is { } held && held.CanPress) held.HeldThisFrame = true;
            if (Owner<Slider>(pressTarget) is { } slider && slider.IsActiveAndEnabled)
            {
                var r = slider.ScreenRect;
                slider.Value = slider.Min + Math.Clamp((input.Pointer.X - r.X) / r.Width, 0, 1) * (slider.Max - slider.Min);
            }
        }
        // Releases come before presses, and both before the click, so a hold ends before what the click starts.
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i] is { Pressed: true, HeldThisFrame: false } b) b.SetPressed(false);
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i] is { Pressed: false, HeldThisFrame: true } b) b.SetPressed(true);
        if (input.PointerReleased && pressTarget is not null)
        {
            var target = Owner<Button>(pressTarget);
            pressTarget = null;
            if (target is not null && target == hoveredButton) target.Click();
        }
        Type(input);
        // Escape ends typing first; only the next one goes back.
        if (input.WasPressed(Key.Escape))
        {
            if (Focused is not null) Focus(null);
            else PressBack(scene);
        }
    }

    private void Type(InputState input)
    {
        if (Focused is null) return;
        if (!Focused.IsActiveAndEnabled) { Focus(null); return; }
        if (input.TypedText.Length > 0) Focused.Type(input.TypedText);
        if (input.WasPressed(Key.Backspace)) Focused.Backspace();
        if (input.WasPressed(Key.Delete)) Focused.Delete();
        if (input.WasPressed(Key.Left)) Focused.MoveCaret(-1);
        if (input.WasPressed(Key.Right)) Focused.MoveCaret(1);
        if (input.WasPressed(Key.Home)) Focused.CaretHome();
        if (input.WasPressed(Key.End)) Focused.CaretEnd();
        if (input.WasPressed(Key.Enter)) Focus(null);
    }

    public void Focus(TextField? field)
    {
        if (Focused is not null) Focused.Focused = false;
        Focused = field;
        if (field is not null) field.Focused = true;
    }

    /// <summary>Presses the topmost active back button, as Escape does.</summary>
    public bool PressBack(Scene scene)
    {
        var back = scene.All<Button>().LastOrDefault(b => b.IsBack && b.CanPress && !Hidden(b));
        back?.Click();
        return back is not null;
    }

    /// <summary>Presses the active button bound to that operation, as a click would.</summary>
    public void Press(Scene scene, string operation)
    {
        var button = scene.All<Button>().LastOrDefault(b => b.Operation == operation && b.CanPress)
            ?? throw new InvalidOperationException(
                $"no active button for '{operation}'; active: {string.Join(", ", scene.All<Button>().Where(b => b.CanPress).Select(b => b.Operation))}");
        button.Click();
    }

    /// <summary>The widget the pointer would hit: the last one drawn that contains it.</summary>
    public static Widget? TopmostAt(Scene scene, Vector2 point)
    {
        // Runs every frame: an indexed loop over the widgets alone, so no enumerator is allocated.
        Widget? hit = null;
        var widgets = scene.WidgetsInOrder();
        for (var i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (w.Enabled && w.BlocksPointer && w.GameObject.ActiveInHierarchy && w.ScreenRect.Contains(point)) hit = w;
        }
        return hit;
    }

    private bool Hidden(Button b) => TopmostAt(b.Scene, b.ScreenRect.Center) is { } top && Owner<Button>(top) != b && top.GameObject != b.GameObject;

    private static T? Owner<T>(Widget w) where T : class
    {
        for (var t = w.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }
}
