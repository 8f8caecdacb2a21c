/*
 * Turns a pointer position and a held flag into handler calls on scene objects. ProcessPointer
 * compares each sample with the one before, kept in wasDown and the shared pointer data, and runs
 * hover, press, drag, release and scroll in that order, later steps reading what earlier ones
 * stored. Targets are found by raycasting the canvases and then walking up the parents to an
 * object with a matching handler. The input phase calls it for each pointer event and once more at
 * rest, so samples must arrive in time order.
 */
using System.Numerics;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

// Pointer dispatch, once per frame in the input phase: enter and exit as the topmost object under the pointer
// changes (held or not), then press, drag and release. The release goes to the object that took the press; a click
// follows when the pointer is released over that same object and no drag took the press away.
public sealed partial class UiSystem
{
    /// <summary>
    /// One instance serves all calls, so a handler that keeps the reference will see later values
    /// in it.
    /// </summary>
    private readonly PointerEventData pointer = new();
    /// <summary>
    /// The held flag of the previous call. Press and release are the edges between it and the new
    /// flag, and the input phase starts its replay from it.
    /// </summary>
    private bool wasDown;

    /// <summary>The pointer's state as handlers last saw it.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>
    /// Dispatches this frame's pointer: <paramref name="canvasPoint"/> in canvas units with Y down (the draw seam's
    /// space), whether the button is held, and the wheel movement.
    /// </summary>
    public void ProcessPointer(Vector2 canvasPoint, bool isDown, float wheel = 0f)
    {
        // Handlers work with Y up: on a canvas 1080 high, a point 100 below the top becomes Y 980.
        var position = new Vector2(canvasPoint.X, logicalSize.Y - canvasPoint.Y);
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.ScrollDelta = wheel;
        var hit = Raycast(canvasPoint);
        pointer.PointerCurrentRaycast = hit;
        // Hover changes come before the press, so an object hears enter before down even when both
        // fall in one sample.
        if (hit != pointer.PointerEnter)
        {
            ExitAndEnter(hit);
        }
        if (isDown && !wasDown)
        {
            Press(hit);
        }
        // Needs the button held in both samples: movement that arrives together with the press or
        // the release never starts or continues a drag.
        if (isDown && wasDown && pointer.Delta != Vector2.Zero)
        {
            Drag();
        }
        if (!isDown && wasDown)
        {
            Release(hit);
        }
        if (wheel != 0f && hit != null)
        {
            Execute<IScrollHandler>(GetHandler<IScrollHandler>(hit), static (h, e) => h.OnScroll(e));
        }
        // Stored last, because the tests above compare against the previous sample.
        wasDown = isDown;
    }

    /// <summary>The topmost object under <paramref name="canvasPoint"/> (Y down) whose graphic takes hits; null over nothing.</summary>
    public SceneObject? Raycast(Vector2 canvasPoint)
    {
        // Canvases are sorted lowest first for drawing, so walking backwards meets the topmost one
        // first.
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.Offscreen || !canvas.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            // Flipped with this canvas's own height, which need not be the logical size.
            var hit = RaycastTree(canvas.GameObject, new Vector2(canvasPoint.X, canvas.Size.Y - canvasPoint.Y));
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches in the reverse of drawing order: last child first, and the object's own graphic
    /// only after its children.
    /// </summary>
    private static SceneObject? RaycastTree(SceneObject obj, Vector2 point)
    {
        Graphic? graphic = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Returning here shuts out the whole subtree, not only this object; the search
                // goes on with what lies behind.
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return null;
                case RectMask { Enabled: true } mask when !RectTransform.Of(mask.GameObject).ContainsCanvasPoint(point):
                    return null;
                case Graphic { Enabled: true, RaycastTarget: true } g:
                    graphic = g;
                    break;
            }
        }
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveSelf)
            {
                var hit = RaycastTree(children[i], point);
                if (hit != null)
                {
                    return hit;
                }
            }
        }
        // The object's bounds are tested only now, so a child reaching outside its parent can
        // still be hit.
        return graphic != null && graphic.RectTransform.ContainsCanvasPoint(point) ? obj : null;
    }

    /// <summary>
    /// Leaves the old chain and enters the new one, both from the inside out, stopping at the
    /// shared ancestor. Moving between two buttons of one panel exits the first and enters the
    /// second, and the panel hears nothing.
    /// </summary>
    private void ExitAndEnter(SceneObject? target)
    {
        var previous = pointer.PointerEnter;
        var common = CommonAncestor(previous, target);
        for (var o = previous; o != null && o != common; o = o.Parent)
        {
            ExecuteAll<IPointerExitHandler>(o, static (h, e) => h.OnPointerExit(e));
        }
        pointer.PointerEnter = target;
        for (var o = target; o != null && o != common; o = o.Parent)
        {
            ExecuteAll<IPointerEnterHandler>(o, static (h, e) => h.OnPointerEnter(e));
        }
    }

    private void Press(SceneObject? hit)
    {
        pointer.IsPressed = true;
        pointer.PressPosition = pointer.Position;
        pointer.EligibleForClick = true;
        pointer.IsDragging = false;
        // Focus is dropped before the down handlers run, so a focus set by one of them is kept.
        if (FocusedInput != null && !IsWithin(hit, FocusedInput.GameObject))
        {
            Focus(null);
        }
        if (hit == null)
        {
            pointer.PointerPress = null;
            pointer.PointerDrag = null;
            return;
        }
        var pressTarget = GetHandler<IPointerDownHandler>(hit);
        Execute<IPointerDownHandler>(pressTarget, static (h, e) => h.OnPointerDown(e));
        // The nearest down handler takes the press; a click handler is looked for only when no
        // object up the chain handles down.
        pointer.PointerPress = pressTarget ?? GetHandler<IPointerClickHandler>(hit);
        pointer.PointerDrag = GetHandler<IDragHandler>(hit);
    }

    private void Drag()
    {
        var target = pointer.PointerDrag;
        if (target == null)
        {
            return;
        }
        if (!pointer.IsDragging)
        {
            // Straight distance from the press point, not the path travelled. With a threshold of
            // 10, a move of 6 across and 8 up is exactly 10 and starts the drag.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
            {
                return;
            }
            pointer.IsDragging = true;
            ExecuteAll<IDragHandler>(target, static (h, e) => h.OnBeginDrag(e));
            // A drag handled by another object (a scroll view around a button) takes the press from it: no click.
            if (pointer.PointerPress != null && pointer.PointerPress != target)
            {
                ExecuteAll<IPointerUpHandler>(pointer.PointerPress, static (h, e) => h.OnPointerUp(e));
                pointer.PointerPress = null;
                pointer.EligibleForClick = false;
            }
        }
        ExecuteAll<IDragHandler>(target, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? hit)
    {
        pointer.IsPressed = false;
        var pressed = pointer.PointerPress;
        if (pressed != null)
        {
            ExecuteAll<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
            // Compares the click handler found from the hit, not the hit itself, so releasing over
            // a child of the pressed button still clicks.
            if (pointer.EligibleForClick && hit != null && GetHandler<IPointerClickHandler>(hit) == pressed)
            {
                ExecuteAll<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (pointer.IsDragging && pointer.PointerDrag != null)
        {
            ExecuteAll<IDragHandler>(pointer.PointerDrag, static (h, e) => h.OnEndDrag(e));
        }
        // Cleared only after the up, click and end-drag calls, whose handlers can still read these
        // fields.
        pointer.IsDragging = false;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
    }

    /// <summary>The first object from <paramref name="obj"/> up whose running components handle <typeparamref name="T"/>.</summary>
    private static SceneObject? GetHandler<T>(SceneObject obj)
        where T : class
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // A disabled component does not stop the search; it continues with the next
                // component, then the parent.
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }
        return null;
    }

    private void Execute<T>(SceneObject? obj, Action<T, PointerEventData> call)
        where T : class
    {
        if (obj != null)
        {
            ExecuteAll(obj, call);
        }
    }

    /// <summary>
    /// Calls every running handler of this type on this one object; parents are not called.
    /// </summary>
    private void ExecuteAll<T>(SceneObject obj, Action<T, PointerEventData> call)
        where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                Guarded(handler, call);
            }
        }
    }

    /// <summary>
    /// An exception is logged and goes no further, so the remaining handlers run and the caller
    /// still updates its state. If it escaped, wasDown would stay old and the next sample would
    /// repeat the press.
    /// </summary>
    private void Guarded<T>(T handler, Action<T, PointerEventData> call)
    {
        try
        {
            call(handler, pointer);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    /// <summary>
    /// The deepest object containing both, possibly one of the two. Null when either is null or
    /// they share no root, and then the full chains are exited and entered.
    /// </summary>
    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x != null; x = x.Parent)
        {
            if (IsWithin(b, x))
            {
                return x;
            }
        }
        return null;
    }

    /// <summary>
    /// An object counts as within itself; null is within nothing.
    /// </summary>
    private static bool IsWithin(SceneObject? obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
