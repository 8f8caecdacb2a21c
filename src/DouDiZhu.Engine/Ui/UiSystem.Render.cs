/*
 * Arranges the canvas trees and draws them, each by a recursive walk that skips inactive children.
 * The render phase runs Layout before Render, so drawing uses this frame's sizes and positions.
 * Opacity is handed down the walk as a parameter, while clips are pushed on the surface and popped
 * again. Raycasting relies on the reverse of this drawing order, so the two must change together.
 */
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>Arranges the children of every enabled layout group, parents before children, then keeps scroll content in bounds.</summary>
    public void Layout()
    {
        // Offscreen canvases are laid out too, though Render skips them.
        for (var i = 0; i < canvases.Count; i++)
        {
            LayoutTree(canvases[i].GameObject);
        }
    }

    /// <summary>Draws every window canvas in sort order, each depth-first in sibling order (last on top).</summary>
    public void Render(IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(surface);
        for (var i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].Offscreen)
            {
                RenderCanvas(canvases[i], surface);
            }
        }
    }

    /// <summary>Draws one canvas (for example the off-screen share canvas) in its own logical units.</summary>
    public void RenderCanvas(Canvas canvas, IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(surface);
        if (canvas.GameObject.ActiveInHierarchy)
        {
            RenderTree(canvas.GameObject, 1f, surface, canvas.Size.Y);
        }
    }

    private static void LayoutTree(SceneObject obj)
    {
        var components = obj.Components;
        // A fitter sizes the object from its group's content first, so the group then arranges in the final size.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { Enabled: true } fitter)
            {
                fitter.Fit();
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true } group)
            {
                group.Arrange();
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                LayoutTree(children[i]);
            }
        }
        // Runs after the children, since fitters and groups below may still have changed the
        // content's size.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ScrollRect { Enabled: true } scroll)
            {
                scroll.KeepInBounds();
            }
        }
    }

    /// <summary>
    /// Opacity is passed by value, so a group's factor reaches its own graphic and subtree but not
    /// its siblings. A group at 0.5 inside another at 0.5 draws at 0.25.
    /// </summary>
    private static void RenderTree(SceneObject obj, float alpha, IDrawSurface surface, float canvasHeight)
    {
        Graphic? graphic = null;
        RectMask? mask = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Graphic { Enabled: true } g:
                    graphic = g;
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        // Leaves out the whole subtree, and does so before a clip is pushed, so none is left
        // behind.
        if (alpha <= 0f)
        {
            return;
        }
        // Drawn before the clip is pushed: the object's own mask limits only its children, which
        // lie on top.
        graphic?.Draw(surface, alpha, canvasHeight);
        if (mask != null)
        {
            surface.PushClip(ClipRect(mask, canvasHeight));
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                RenderTree(children[i], alpha, surface, canvasHeight);
            }
        }
        // Pairs with the push above; returning in between would leave the clip on for whatever is
        // drawn next.
        if (mask != null)
        {
            surface.PopClip();
        }
    }

    /// <summary>
    /// Converts Y-up bounds to the surface's Y-down space, where the top edge gives Y. With height
    /// 1080 and bounds from 200 to 500, the clip starts at 580 and is 300 high.
    /// </summary>
    private static RectF ClipRect(RectMask mask, float canvasHeight)
    {
        var b = RectTransform.Of(mask.GameObject).WorldBounds;
        return new RectF(b.X, canvasHeight - b.YMax, b.Width, b.Height);
    }
}
