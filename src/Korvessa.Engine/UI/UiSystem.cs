/*
 * Runs the user interface for one frame: places widgets, feeds them input and lists what to draw.
 * Layout walks each canvas tree from parent to child, stores a UiFrame on each object it reaches
 * and appends the object to _order; drawing reads that list forwards and hit testing reads it
 * backwards. ProcessInput lays out first, because the pointer, editing, navigation and shortcut
 * steps that follow all rely on those frames. The steps share Focused, Editing and ActiveScope,
 * and consume the presses they use so that a later step does not act on them again. Widgets,
 * canvases and scopes add themselves to the public lists when attached.
 */
using System.Numerics;
using Korvessa.Engine.Input;
using Korvessa.Engine.Rendering;

namespace Korvessa.Engine.UI;

/// <summary>A widget to draw, in screen pixels (top-left origin, y down), with the pixels per widget unit.</summary>
public readonly record struct UiDrawItem(Component Widget, float X, float Y, float Width, float Height, float PixelScale);

/// <summary>
/// Lays out the canvases, routes the pointer to widgets (a press on a widget is not a tap on the world),
/// moves the keyboard and pad focus between buttons, feeds typed text to the edited field, clicks
/// shortcut buttons and runs text fades.
/// </summary>
public sealed class UiSystem(World world)
{
    /// <summary>
    /// Objects reached by the latest layout, parents before children and lower canvases before
    /// higher ones.
    /// </summary>
    private readonly List<GameObject> _order = [];
    private readonly List<Text> _fading = [];
    /// <summary>
    /// Scratch list that HandleNavigation refills before FirstCandidate and NextCandidate read it.
    /// </summary>
    private readonly List<Selectable> _candidates = [];
    /// <summary>
    /// Kept from press to release, so a drag still reaches the widget after the pointer has left
    /// its rectangle.
    /// </summary>
    private Selectable? _pressed;
    private Selectable? _hovered;
    /// <summary>
    /// Number of the latest layout. An object the walk skips keeps an older number in its frame,
    /// which is how IsShown tells that it is hidden.
    /// </summary>
    private long _stamp;
    /// <summary>
    /// Seconds until a held stick moves the focus again; zero at rest, so a new push acts at once.
    /// </summary>
    private float _stickRepeat;

    public List<Canvas> Canvases { get; } = [];
    public List<Component> Graphics { get; } = [];
    public List<Selectable> Selectables { get; } = [];
    public List<NavigationScope> Scopes { get; } = [];

    /// <summary>The widget the keyboard or pad acts on, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The text field being typed into, or null.</summary>
    public TextInput? Editing { get; private set; }

    /// <summary>The panel whose buttons the keys move between this frame, or null.</summary>
    public NavigationScope? ActiveScope { get; private set; }

    public void Focus(Selectable? selectable) => Focused = selectable;

    public void BeginEditing(TextInput input)
    {
        Editing = input;
        Focused = input;
    }

    /// <summary>
    /// Leaves Focused alone and does not call the field's submit operation; only TextInput.Submit
    /// does that.
    /// </summary>
    public void EndEditing() => Editing = null;

    internal void StartFade(Text text)
    {
        // Text keeps its own target and speed, so a restarted fade needs no second entry; a
        // duplicate would advance it twice a frame.
        if (!_fading.Contains(text))
            _fading.Add(text);
    }

    internal void AdvanceFades(float dt)
    {
        // Goes backwards so that RemoveAt does not skip an entry. A text stopped by SetOpacity
        // also leaves here, since its AdvanceFade returns false.
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            var t = _fading[i];
            if (t.IsDestroyed || !t.AdvanceFade(dt))
                _fading.RemoveAt(i);
        }
    }

    // ---- layout ----

    /// <summary>Lays out every canvas for the current screen and camera. Cheap enough to run twice a frame.</summary>
    public void Layout()
    {
        _stamp++;
        _order.Clear();
        SortCanvases();
        foreach (var canvas in Canvases)
        {
            // A canvas under another is laid out as an ordinary node of the outer one, whose mode
            // and order then apply to it. Skipping a disabled canvas leaves its whole tree with
            // old stamps.
            if (!canvas.IsActiveAndEnabled || IsNested(canvas))
                continue;
            var root = canvas.GameObject;
            UiFrame frame;
            if (canvas.Mode == CanvasMode.Screen)
            {
                // The root rectangle is the whole window in canvas units, with its origin at the
                // bottom left. With the default reference, a 1920×1080 window gives s = 1.5 and a
                // size of 1280×720; 2560×1080 gives about 1.73 and 1478×624.
                var s = canvas.ScaleFor(world.Screen);
                frame = new UiFrame
                {
                    Stamp = _stamp, Canvas = canvas, Origin = Vector2.Zero, Scale = Vector2.One,
                    Min = Vector2.Zero, Size = new Vector2(world.Screen.Width / s, world.Screen.Height / s),
                };
            }
            else
            {
                // World canvases take their place from the transform, so their canvas units come
                // out as world units. Without a RectTransform the root is a 1×1 square centred on
                // the object.
                var rt = root.GetComponent<RectTransform>();
                var size = rt?.Size ?? Vector2.One;
                var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
                var p = root.Transform.Position;
                var scale = root.Transform.LossyScale;
                frame = new UiFrame
                {
                    Stamp = _stamp, Canvas = canvas, Origin = new Vector2(p.X, p.Y), Scale = new Vector2(scale.X, scale.Y),
                    Min = -pivot * size, Size = size,
                };
            }
            root.UiFrame = frame;
            // The root comes before its children, so an image on the canvas object itself lies
            // beneath them.
            _order.Add(root);
            var rootChildren = root.Transform.Children;
            for (var i = 0; i < rootChildren.Count; i++)
                LayoutNode(rootChildren[i].GameObject, frame, canvas);
        }
    }

    private void LayoutNode(GameObject obj, in UiFrame parent, Canvas canvas)
    {
        // Stops the walk for the whole subtree, so nothing below an inactive object is stamped.
        if (!obj.ActiveSelf)
            return;
        var rt = obj.GetComponent<RectTransform>();
        var local = obj.Transform.LocalPosition;
        Vector2 pivotPos, size, min;
        if (rt is not null)
        {
            // Full stretch with a margin: in a 1280×720 parent starting at (0, 0), anchors (0, 0)
            // to (1, 1), a centred pivot, Size (-40, -40) and no offset give a reference of (640,
            // 360), a size of 1240×680 and a min of (-620, -340), so the widget spans x from 20 to
            // 1260.
            var reference = parent.Min + parent.Size * Vector2.Lerp(rt.AnchorMin, rt.AnchorMax, rt.Pivot);
            pivotPos = reference + new Vector2(local.X, local.Y);
            size = parent.Size * (rt.AnchorMax - rt.AnchorMin) + rt.Size;
            min = -rt.Pivot * size;
        }
        else
        {
            // A plain grouping object hands on its parent's rectangle, shifted by its own
            // position; at zero offset and unit scale its children anchor as if it were not there.
            pivotPos = new Vector2(local.X, local.Y);
            size = parent.Size;
            min = parent.Min;
        }
        var ls = obj.Transform.LocalScale;
        // The offset is scaled by the parent only, and the object's own scale applies to its
        // rectangle, so a widget grows around its pivot.
        var frame = new UiFrame
        {
            Stamp = _stamp, Canvas = canvas, Origin = parent.Origin + parent.Scale * pivotPos,
            Scale = parent.Scale * new Vector2(ls.X, ls.Y), Min = min, Size = size,
        };
        obj.UiFrame = frame;
        _order.Add(obj);
        // Index loops: foreach over the read-only lists would allocate an enumerator per object per frame.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Must come before the children are walked: the slider moves the anchors of its fill
            // and handle and the toggle switches its check mark, and children pick that up in this
            // same layout.
            switch (components[i])
            {
                case Slider slider: slider.UpdateVisuals(); break;
                case Toggle toggle: toggle.UpdateVisuals(); break;
                // The caret flips every half second: at 0.3 s the product truncates to 0 and it
                // shows, at 0.7 s to 1 and it is hidden.
                case TextInput input: input.UpdateVisuals(((long)(world.Time.UnscaledTime * 2)) % 2 == 0); break;
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            LayoutNode(children[i].GameObject, frame, canvas);
    }

    private static bool IsNested(Canvas canvas)
    {
        // Counts disabled ancestors too, so a canvas below a disabled one does not become a root
        // of its own.
        for (var p = canvas.GameObject.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() is not null)
                return true;
        }
        return false;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is almost always already sorted.
        for (var i = 1; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            var j = i - 1;
            // The strict comparison keeps canvases with equal keys in their existing order.
            while (j >= 0 && Key(Canvases[j]) > Key(c))
            {
                Canvases[j + 1] = Canvases[j];
                j--;
            }
            Canvases[j + 1] = c;
        }
        // The added 1,048,576 puts screen canvases above world ones for ordinary sort orders: a
        // world canvas at 50 has key 50, a screen canvas at -5 has 1,048,571.
        static int Key(Canvas c) => (c.Mode == CanvasMode.Screen ? 1 << 20 : 0) + c.SortOrder;
    }

    /// <summary>True when <paramref name="obj"/> was laid out in the latest layout (it is shown).</summary>
    public bool IsShown(GameObject obj) => obj.UiFrame.Stamp == _stamp && obj.ActiveInHierarchy;

    /// <summary>The rectangle of a shown widget in screen pixels (top-left origin), or null.</summary>
    public (float X, float Y, float Width, float Height, float PixelScale)? ScreenRectOf(GameObject obj)
    {
        if (!IsShown(obj))
            return null;
        ref readonly var f = ref obj.UiFrame;
        var r = f.CanvasRect;
        if (f.Canvas.Mode == CanvasMode.Screen)
        {
            // Flips y by measuring from the top edge. At 1920×1080 with s = 1.5, a rectangle at
            // (100, 50) sized 200×40 becomes x 150, y 1080 - 90 × 1.5 = 945, 300×60 pixels.
            var s = f.Canvas.ScaleFor(world.Screen);
            return (r.X * s, world.Screen.Height - (r.Y + r.Height) * s, r.Width * s, r.Height * s, f.Scale.Y * s);
        }
        var camera = world.Rendering.MainCamera;
        // Without a camera, widgets on world canvases have no place on the screen, so
        // CollectDrawables leaves them out.
        if (camera is null)
            return null;
        var view = camera.ViewFor(world.Screen);
        var topLeft = view.WorldToScreen(new Vector2(r.X, r.Y + r.Height));
        return (topLeft.X, topLeft.Y, r.Width * view.PixelsPerUnit, r.Height * view.PixelsPerUnit, f.Scale.Y * view.PixelsPerUnit);
    }

    /// <summary>
    /// Lists the images and texts to draw, in drawing order, of canvases of one mode. A host drawing several
    /// modes or cameras in one frame lays out once itself and passes <paramref name="layOut"/> false.
    /// </summary>
    public void CollectDrawables(CanvasMode mode, List<UiDrawItem> into, bool layOut = true)
    {
        if (layOut)
            Layout();
        foreach (var obj in _order)
        {
            // The mode is that of the root canvas the object was laid out under. Activity is
            // checked again because an object can be switched off after the layout.
            if (obj.UiFrame.Canvas.Mode != mode || !obj.ActiveInHierarchy)
                continue;
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not (Image or Text) || !c.Enabled)
                    continue;
                // Picks the state sprite just before drawing; it applies only to an image on the
                // same object as the button.
                if (c is Image image && obj.GetComponent<Button>() is { } button)
                    button.RefreshSprite(image);
                var rect = ScreenRectOf(obj);
                if (rect is { } r)
                    into.Add(new UiDrawItem(c, r.X, r.Y, r.Width, r.Height, r.PixelScale));
            }
        }
    }

    // ---- input ----

    internal void ProcessInput()
    {
        // The order matters: a press can begin or end editing, editing takes Enter before
        // navigation could read it as confirm, and navigation chooses the ActiveScope that
        // shortcuts are limited to.
        Layout();
        // Cleared each frame; the editing and navigation steps set it again while they need the
        // keys.
        world.Input.AxesSuppressed = false;
        HandlePointer();
        HandleEditing();
        HandleNavigation();
        HandleShortcuts();
    }

    /// <summary>
    /// The inverse of the mapping in ScreenRectOf: at 1920×1080 with s = 1.5, pixel (150, 945)
    /// becomes canvas point (100, 90). World canvases use world coordinates instead.
    /// </summary>
    private Vector2 CanvasPoint(Canvas canvas, Vector2 screen)
    {
        if (canvas.Mode == CanvasMode.Screen)
        {
            var s = canvas.ScaleFor(world.Screen);
            return new Vector2(screen.X / s, (world.Screen.Height - screen.Y) / s);
        }
        return world.Rendering.ScreenToWorld(screen, world.Screen);
    }

    /// <summary>The topmost shown widget under a screen point that takes the pointer, or null.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        // What is drawn last is on top, so the first match from the end wins. The point is
        // converted for each object because canvases differ in scale and mode.
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var obj = _order[i];
            if (!obj.ActiveInHierarchy || !TakesPointer(obj))
                continue;
            if (obj.UiFrame.CanvasRect.Contains(CanvasPoint(obj.UiFrame.Canvas, screen)))
                return obj;
        }
        return null;
    }

    private static bool TakesPointer(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Interactable is not asked here, so a greyed-out button still covers what lies behind
            // it; HandlePointer then ignores it as a target.
            if (c is Selectable s && s.IsActiveAndEnabled)
                return true;
            if (c is Image { RaycastTarget: true } img && img.Enabled)
                return true;
        }
        return false;
    }

    private void HandlePointer()
    {
        var input = world.Input;
        var position = input.PointerPosition;
        var hit = HitTest(position);
        // Only the hit object is asked, not its parents: an icon image over a button must have
        // RaycastTarget off for the press to reach the button.
        var hitSelectable = hit?.GetComponent<Selectable>();
        if (hitSelectable is not null && !hitSelectable.CanInteract)
            hitSelectable = null;
        if (_hovered != hitSelectable)
        {
            if (_hovered is not null)
                _hovered.Hovered = false;
            _hovered = hitSelectable;
            if (_hovered is not null)
                _hovered.Hovered = true;
        }

        if (input.PointerPressedRaw)
        {
            // A panel or a greyed-out widget uses up the press too, even though nothing is
            // clicked.
            if (hit is not null)
                input.ConsumePointer();
            // Pressing anywhere else ends the editing without submitting the field.
            if (Editing is not null && hitSelectable != Editing)
                EndEditing();
            if (hitSelectable is not null)
            {
                _pressed = hitSelectable;
                _pressed.Pressed = true;
                _pressed.PointerDown(CanvasPoint(hitSelectable.GameObject.UiFrame.Canvas, position));
            }
        }
        else if (input.PointerHeld && _pressed is not null && _pressed.IsActiveAndEnabled)
        {
            _pressed.PointerDrag(CanvasPoint(_pressed.GameObject.UiFrame.Canvas, position));
        }

        // Also ends the press when the widget is hidden or disabled while held; inside is then
        // false, so it resets without a click.
        if ((input.PointerReleasedRaw || (_pressed is not null && !_pressed.IsActiveAndEnabled)) && _pressed is not null)
        {
            var pressed = _pressed;
            // Cleared before PointerUp, because that may run a bound operation which changes the
            // interface.
            _pressed = null;
            pressed.Pressed = false;
            var inside = pressed.IsActiveAndEnabled && IsShown(pressed.GameObject) &&
                pressed.GameObject.UiFrame.CanvasRect.Contains(CanvasPoint(pressed.GameObject.UiFrame.Canvas, position));
            pressed.PointerUp(inside);
        }
    }

    private void HandleEditing()
    {
        if (Editing is null)
            return;
        if (!Editing.IsActiveAndEnabled || !Editing.Interactable)
        {
            EndEditing();
            return;
        }
        var input = world.Input;
        if (input.TypedText.Length > 0)
            Editing.Type(input.TypedText);
        // Backspace can arrive as a typed '\b' as well as a key; this check keeps one press from
        // deleting two characters.
        if (input.GetKeyDown(Key.Back) && !input.TypedText.Contains('\b'))
            Editing.Type("\b");
        if (input.GetKeyDown(Key.Enter))
        {
            // Submit ends the editing, so an Enter left unconsumed would count as confirm in
            // HandleNavigation and open the field again.
            input.Consume(Key.Enter);
            Editing.Submit();
        }
        // Typed letters must not also work as shortcuts or walk the character.
        input.AxesSuppressed = true;
    }

    private void HandleNavigation()
    {
        var input = world.Input;
        ActiveScope = FindActiveScope();
        // With no object tagged Player, as in a title menu, there is no character to steer, so the
        // keys may move between all shown widgets without a scope.
        var menuWithoutPlayer = ActiveScope is null && world.FindWithTag("Player") is null;
        if (ActiveScope is null && !menuWithoutPlayer)
        {
            Focused = null;
            return;
        }
        if (ActiveScope is not null)
            input.AxesSuppressed = true;

        _candidates.Clear();
        foreach (var s in Selectables)
        {
            if (s.CanInteract && s.Navigable && IsShown(s.GameObject) &&
                (ActiveScope is null || s.Transform.IsChildOf(ActiveScope.Transform)))
                _candidates.Add(s);
        }
        // Drops a focus that was hidden, disabled or left outside the scope that is now active.
        if (Focused is not null && !_candidates.Contains(Focused))
            Focused = null;

        var editing = Editing is not null;
        var direction = ReadDirection(input, editing);
        var confirm = !editing && (Pressed(input, Key.Enter) || Pressed(input, Key.Space) || PadPressed(input, PadButtons.A));
        var cancel = Pressed(input, Key.Escape) || PadPressed(input, PadButtons.B);

        // Handled before the check for an empty candidate list, so a panel without buttons can
        // still be closed. While a field is edited, cancel ends the editing and does not call the
        // scope's operation.
        if (cancel)
        {
            if (editing)
                EndEditing();
            else if (ActiveScope is not null && ActiveScope.Cancel())
            {
                input.Consume(Key.Escape);
                input.Consume(PadButtons.B);
            }
        }
        if (_candidates.Count == 0)
            return;
        // The first press only makes the focus visible; even confirm does not click anything yet.
        if (Focused is null && (direction != Vector2.Zero || confirm))
        {
            Focused = FirstCandidate();
            Consume(input);
            return;
        }
        if (Focused is null)
            return;
        // A slider uses left and right for its value and returns true; other widgets return false
        // and let the focus move.
        if (direction.X != 0 && Focused.Adjust(Math.Sign(direction.X)))
        {
            Consume(input);
            return;
        }
        if (direction != Vector2.Zero)
        {
            // With nothing further that way, the focus stays where it is.
            Focused = NextCandidate(Focused, direction) ?? Focused;
            Consume(input);
        }
        if (confirm)
        {
            // Consumed before Submit, so the same press does not also click a button that has it
            // as its shortcut.
            input.Consume(Key.Enter);
            input.Consume(Key.Space);
            input.Consume(PadButtons.A);
            Focused.Submit();
        }
    }

    private NavigationScope? FindActiveScope()
    {
        NavigationScope? best = null;
        var bestIndex = -1;
        foreach (var scope in Scopes)
        {
            if (!scope.IsActiveAndEnabled || !IsShown(scope.GameObject))
                continue;
            var index = _order.IndexOf(scope.GameObject);
            // Equal priorities go to the scope later in _order, the one drawn on top.
            if (best is null || scope.Priority > best.Priority || (scope.Priority == best.Priority && index > bestIndex))
            {
                best = scope;
                bestIndex = index;
            }
        }
        return best;
    }

    private Vector2 ReadDirection(InputSystem input, bool editing)
    {
        var d = Vector2.Zero;
        // Up and down win over left and right when both are pressed. While editing, W, A, S, D and
        // the Left and Right arrows are left out, but Up, Down and the D-pad still move the focus.
        if (Pressed(input, Key.Up) || (!editing && Pressed(input, Key.W)) || PadPressed(input, PadButtons.DPadUp)) d = new Vector2(0, 1);
        else if (Pressed(input, Key.Down) || (!editing && Pressed(input, Key.S)) || PadPressed(input, PadButtons.DPadDown)) d = new Vector2(0, -1);
        else if ((!editing && Pressed(input, Key.Left)) || (!editing && Pressed(input, Key.A)) || PadPressed(input, PadButtons.DPadLeft)) d = new Vector2(-1, 0);
        else if ((!editing && Pressed(input, Key.Right)) || (!editing && Pressed(input, Key.D)) || PadPressed(input, PadButtons.DPadRight)) d = new Vector2(1, 0);
        if (d != Vector2.Zero)
            return d;

        // The stick moves the focus once per push, then repeats while held.
        var stick = input.State.PadLeftStick;
        if (stick.Length() < 0.6f)
        {
            _stickRepeat = 0f;
            return Vector2.Zero;
        }
        // The first frame of a push takes the timer below zero and acts at once; setting it to 0.3
        // makes the next move come about 0.3 s later. Unscaled time keeps this independent of the
        // game's time scale.
        _stickRepeat -= world.Time.UnscaledDeltaTime;
        if (_stickRepeat > 0f)
            return Vector2.Zero;
        _stickRepeat = 0.3f;
        // The larger axis decides, and a tie goes to vertical: (0.5, 0.5) moves up.
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }

    private static bool Pressed(InputSystem input, Key key) => input.GetKeyDown(key);

    private static bool PadPressed(InputSystem input, PadButtons button) => input.GetPadDown(button);

    private static void Consume(InputSystem input)
    {
        foreach (var k in NavigationKeys)
            input.Consume(k);
        input.Consume(PadButtons.DPadUp | PadButtons.DPadDown | PadButtons.DPadLeft | PadButtons.DPadRight | PadButtons.A);
    }

    private static readonly Key[] NavigationKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Enter, Key.Space];

    private Selectable FirstCandidate()
    {
        // Needs at least one candidate, which the caller has checked. Picks the highest centre,
        // and the leftmost among centres within one unit of the same height.
        var best = _candidates[0];
        foreach (var c in _candidates)
        {
            var a = c.GameObject.UiFrame.CanvasRect.Center;
            var b = best.GameObject.UiFrame.CanvasRect.Center;
            if (a.Y > b.Y + 1f || (MathF.Abs(a.Y - b.Y) <= 1f && a.X < b.X))
                best = c;
        }
        return best;
    }

    private Selectable? NextCandidate(Selectable from, Vector2 direction)
    {
        var origin = from.GameObject.UiFrame.CanvasRect.Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == from)
                continue;
            var d = c.GameObject.UiFrame.CanvasRect.Center - origin;
            var along = Vector2.Dot(d, direction);
            // Leaves out widgets behind or level with the current one, so moving right never picks
            // one directly above.
            if (along <= 1f)
                continue;
            var across = MathF.Abs(direction.X != 0 ? d.Y : d.X);
            // Sideways distance counts double, favouring widgets in line. Moving right from (0,
            // 0), one at (100, 0) scores 100 and beats a nearer one at (60, 40), which scores 60 +
            // 80 = 140.
            var score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    private void HandleShortcuts()
    {
        if (Editing is not null)
            return;
        var input = world.Input;
        // Indexed because Click can run an operation that adds or removes widgets, and changing
        // the list would make a foreach throw.
        for (var i = 0; i < Selectables.Count; i++)
        {
            var s = Selectables[i];
            if (s is not Button button || (button.Shortcut == Key.None && button.PadShortcut == PadButtons.None))
                continue;
            if (!button.CanInteract || !IsShown(button.GameObject))
                continue;
            // While a panel is active, shortcuts of buttons outside it do nothing.
            if (ActiveScope is not null && !button.Transform.IsChildOf(ActiveScope.Transform))
                continue;
            var byKey = button.Shortcut != Key.None && input.GetKeyDown(button.Shortcut);
            var byPad = button.PadShortcut != PadButtons.None && input.GetPadDown(button.PadShortcut);
            if (!byKey && !byPad)
                continue;
            // Consumed before the click, so a later button with the same shortcut does not react
            // to the same press.
            if (byKey)
                input.Consume(button.Shortcut);
            if (byPad)
                input.Consume(button.PadShortcut);
            button.Click();
        }
    }
}
