using System.Numerics;

namespace Roadhaul.Platform.Ui;

/// <summary>Routes the pointer and keyboard to widgets: clicks, slider drags, text-field focus and typing, Escape for back.</summary>
public sealed class UiEvents
{
    private readonly Engine engine;
    private readonly List<Widget> navigable = new();
    private static readonly Comparison<Widget> TabOrder = CompareTab;
    private Widget? pressTarget;

    internal UiEvents(Engine engine) => this.engine = engine;

    /// <summary>True when the pointer is over a widget that takes it; cameras do not orbit then.</summary>
    public bool PointerOverUi { get; private set; }
    /// <summary>The text field typing goes to; null when none.</summary>
    public TextField? Focused { get; private set; }
    /// <summary>The button or text field the keyboard or gamepad has moved to; the window draws a ring round it.</summary>
    public Widget? KeyboardFocus { get; private set; }
    /// <summary>While a screen waits for a key or pad button to bind, keys neither move the focus nor go back.</summary>
    public bool Capturing { get; set; }
    /// <summary>Enter, Space or the pad's A while nobody drives, or a click, that pressed nothing this frame: it ends a wait screen.</summary>
    public bool FreePress { get; private set; }
    /// <summary>Every click of a button that clicks, counted from the start of the run; the scene's click sound follows it.</summary>
    public long Clicks { get; private set; }

    internal void CountClick() => Clicks++;

    internal void Process(Scene scene)
    {
        var input = engine.Input;
        var top = TopmostAt(scene, input.Pointer);
        PointerOverUi = top is not null;
        FreePress = false;
        var buttons = scene.Buttons;
        foreach (var c in buttons)
            if (c is Button b) { b.Hovered = false; b.HeldThisFrame = b.HoldAction is { } action && b.CanPress && input.ActionHeld(action); }
        var hoveredButton = top is null ? null : Owner<Button>(top);
        if (hoveredButton is not null) hoveredButton.Hovered = true;

        if (input.PointerPressed)
        {
            pressTarget = top;
            var field = top is null ? null : Owner<TextField>(top);
            Focus(field);
            FreePress = top is null || (field is null && Owner<Button>(top) is null && Owner<Slider>(top) is null);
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
            if (buttons[i] is Button { Pressed: true, HeldThisFrame: false } b) b.SetPressed(false);
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i] is Button { Pressed: false, HeldThisFrame: true } b) b.SetPressed(true);
        if (input.PointerReleased && pressTarget is not null)
        {
            var target = Owner<Button>(pressTarget);
            pressTarget = null;
            if (target is not null && target == hoveredButton) target.Click();
        }
        if (input.PointerPressed) KeyboardFocus = null;
        var typing = Focused is not null;
        Type(input);
        if (Capturing) return;
        if (!typing) PressByAction(buttons, input);
        Navigate(scene, input, typing);
        // Escape ends typing first; only the next one goes back. A rebound pause key is a letter, and letters are typed.
        var back = input.WasPressed(Key.Escape) || input.WasPadPressed(PadInput.B) || (!typing && input.ActionPressed(DrivingAction.Pause));
        if (back)
        {
            if (Focused is not null) Focus(null);
            else PressBack(scene);
        }
    }

    /// <summary>A key or pad press of a button's action clicks it, as a click of the pointer would.</summary>
    private static void PressByAction(List<Component> buttons, InputState input)
    {
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i] is Button { PressAction: { } action } b && b.CanPress && input.ActionPressed(action)) b.Click();
    }

    /// <summary>
    /// Tab and Shift-Tab walk what can be pressed now in tab order; while nobody drives, the arrows, the d-pad and the
    /// left stick move to the nearest of them in that direction on screen. Enter, Space or A press it; on a text field
    /// they start the typing. Enter with no ring presses the screen's main action.
    /// </summary>
    private void Navigate(Scene scene, InputState input, bool typing)
    {
        if (KeyboardFocus is not null && !Reachable(KeyboardFocus)) KeyboardFocus = Replacement(scene, KeyboardFocus);
        var free = !input.Driving && !typing;
        if (input.WasPressed(Key.Tab)) Step(scene, input.IsHeld(Key.LeftShift) ? -1 : 1);
        else if (free && Direction(input) is { } direction) MoveToward(scene, direction);
        stickWasPushed = input.GamepadStick.LengthSquared() > 0.25f;
        if (typing) return;
        var enter = input.WasPressed(Key.Enter);
        var press = enter || (free && (input.WasPressed(Key.Space) || input.WasPadPressed(PadInput.A)));
        if (!press) return;
        if (KeyboardFocus is null && enter && MainAction(scene) is { } main) SetKeyboardFocus(main);
        if (KeyboardFocus is Button button) button.Click();
        else if (KeyboardFocus is TextField field) Focus(field);
        else FreePress = true;
    }

    /// <summary>
    /// What the ring moves to when what it was on can no longer be pressed: the nearest button left on the same screen
    /// (the garage's arrow that hides on the last vehicle), or nothing when its screen went.
    /// </summary>
    private Widget? Replacement(Scene scene, Widget gone)
    {
        var parent = gone.Transform.Parent?.GameObject;
        if (gone.GameObject.ActiveSelf || parent is null || !parent.ActiveInHierarchy) return null;
        Navigable(scene, navigable);
        var at = gone.ScreenRect.Center;
        Widget? nearest = null;
        var best = float.MaxValue;
        foreach (var w in navigable)
        {
            var d = (w.ScreenRect.Center - at).LengthSquared();
            if (d < best) { best = d; nearest = w; }
        }
        navigable.Clear();
        return nearest;
    }

    private Button? MainAction(Scene scene)
    {
        Navigable(scene, navigable);
        var main = navigable.Count > 0 && navigable[0] is Button { IsMainAction: true } b ? b : null;
        navigable.Clear();
        return main;
    }

    private bool stickWasPushed;

    // Screen directions, y down. The stick counts once per push, like a key: it must come back to the middle before it moves the focus again.
    private Vector2? Direction(InputState input)
    {
        if (input.WasPressed(Key.Down) || input.WasPadPressed(PadInput.DpadDown)) return Vector2.UnitY;
        if (input.WasPressed(Key.Up) || input.WasPadPressed(PadInput.DpadUp)) return -Vector2.UnitY;
        if (input.WasPressed(Key.Right) || input.WasPadPressed(PadInput.DpadRight)) return Vector2.UnitX;
        if (input.WasPressed(Key.Left) || input.WasPadPressed(PadInput.DpadLeft)) return -Vector2.UnitX;
        var s = input.GamepadStick;
        if (stickWasPushed || s.LengthSquared() <= 0.25f) return null;
        return MathF.Abs(s.Y) >= MathF.Abs(s.X) ? new Vector2(0, MathF.Sign(s.Y)) : new Vector2(MathF.Sign(s.X), 0);
    }

    private void Step(Scene scene, int step)
    {
        Navigable(scene, navigable);
        var at = KeyboardFocus is null ? -1 : navigable.IndexOf(KeyboardFocus);
        var next = navigable.Count == 0 ? -1 : at < 0 ? (step > 0 ? 0 : navigable.Count - 1) : (at + step + navigable.Count) % navigable.Count;
        SetKeyboardFocus(next < 0 ? null : navigable[next]);
    }

    /// <summary>
    /// To the nearest widget whose middle lies past the focused one's edge in that direction, sideways distance counting
    /// double; one within 45 degrees of the direction comes before one further aside. Without a focus it starts at the
    /// first in tab order; at the screen's edge it stays.
    /// </summary>
    private void MoveToward(Scene scene, Vector2 direction)
    {
        Navigable(scene, navigable);
        if (KeyboardFocus is null || !navigable.Contains(KeyboardFocus))
        {
            SetKeyboardFocus(navigable.Count == 0 ? null : navigable[0]);
            return;
        }
        var from = KeyboardFocus.ScreenRect;
        var half = MathF.Abs(direction.X) * from.Width / 2f + MathF.Abs(direction.Y) * from.Height / 2f;
        Widget? best = null;
        var bestScore = float.MaxValue;
        foreach (var w in navigable)
        {
            var offset = w.ScreenRect.Center - from.Center;
            var along = Vector2.Dot(offset, direction);
            if (w == KeyboardFocus || along <= half) continue;
            var aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2f * aside + (aside > along ? OutsideCone : 0f);
            if (score < bestScore) { bestScore = score; best = w; }
        }
        if (best is not null) SetKeyboardFocus(best);
        else navigable.Clear();
    }

    // More than any distance on the canvas.
    private const float OutsideCone = 10_000f;

    /// <summary>The ring moves there; typing ends, and a text field it reaches types only once Enter or Space says so.</summary>
    private void SetKeyboardFocus(Widget? widget)
    {
        KeyboardFocus = widget;
        Focus(null);
        navigable.Clear();
    }

    /// <summary>
    /// The buttons and text fields a click could reach now, in tab order: the screen's main action first, then reading
    /// order, rows top to bottom, each left to right.
    /// </summary>
    public void Navigable(Scene scene, List<Widget> into)
    {
        into.Clear();
        var components = scene.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Widget w and (Button or TextField) && Reachable(w)) into.Add(w);
        into.Sort(TabOrder);
    }

    private static bool Reachable(Widget w)
    {
        var live = w is Button b ? b.CanPress : w.IsActiveAndEnabled;
        if (!live) return false;
        var r = w.ScreenRect;
        var centre = r.Center;
        if (centre.X < 0 || centre.Y < 0 || centre.X > Widget.CanvasWidth || centre.Y > Widget.CanvasHeight) return false;
        return TopmostAt(w.Scene, centre) is { } top && (top == w || IsWithin(top, w));
    }

    private static bool IsWithin(Widget top, Widget owner)
    {
        for (var t = top.Transform; t is not null; t = t.Parent)
            if (t.GameObject == owner.GameObject) return true;
        return false;
    }

    // Buttons whose middles lie within half a row of each other read as one row.
    private static int CompareTab(Widget a, Widget b)
    {
        var main = (b is Button { IsMainAction: true }).CompareTo(a is Button { IsMainAction: true });
        if (main != 0) return main;
        var ra = a.ScreenRect;
        var rb = b.ScreenRect;
        var rowGap = MathF.Min(ra.Height, rb.Height) / 2f;
        var dy = ra.Center.Y - rb.Center.Y;
        if (MathF.Abs(dy) > rowGap) return dy < 0 ? -1 : 1;
        return ra.X.CompareTo(rb.X);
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

    /// <summary>An open promotion covers the screen: the ring leaves what lies under it.</summary>
    internal void DropKeyboardFocus() => KeyboardFocus = null;

    /// <summary>Sends typing to that field, or to none.</summary>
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
