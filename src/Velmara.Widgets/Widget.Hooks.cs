namespace Velmara.Widgets;

// The overridable drawing and input hooks that the root and the renderer call.
public abstract partial class Widget
{
    /// <summary>Called after <see cref="Rect"/> changed.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>Draws the widget itself, before its children; the base draws background and border.</summary>
    protected internal virtual void OnDraw(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
        DrawBox(renderer, screenRect, Background);
        DrawBorder(renderer, screenRect);
    }

    /// <summary>Draws over the children (a text field's caret).</summary>
    protected internal virtual void OnDrawOverlay(IRenderer renderer, ITextMeasurer measurer, RectF screenRect)
    {
    }

    /// <summary>A pointer was pressed on this widget (canvas coordinates).</summary>
    protected internal virtual void OnPointerDown(Vector2F point)
    {
    }

    /// <summary>The pointer moved while this widget holds the press and keeps drags (<see cref="CapturesDrag"/>).</summary>
    protected internal virtual void OnPointerDrag(Vector2F point)
    {
    }

    /// <summary>The press ended; <paramref name="inside"/> tells whether the pointer was released over this widget.</summary>
    protected internal virtual void OnPointerUp(Vector2F point, bool inside)
    {
    }

    /// <summary>The press was taken away (a scroll view started dragging, or the widget was hidden).</summary>
    protected internal virtual void OnPointerCancel()
    {
    }

    /// <summary>The widget received the keyboard focus.</summary>
    protected internal virtual void OnFocusGained()
    {
    }

    /// <summary>The widget lost the keyboard focus.</summary>
    protected internal virtual void OnFocusLost()
    {
    }

    /// <summary>A key was pressed while focused; returns whether it was used.</summary>
    protected internal virtual bool OnKeyDown(Key key, KeyModifiers modifiers) => false;

    /// <summary>Text was typed while focused; returns whether it was used.</summary>
    protected internal virtual bool OnTextInput(string text) => false;

    /// <summary>Time passed while focused.</summary>
    protected internal virtual void OnTick(double seconds)
    {
    }

    /// <summary>Draws a frame of the given thickness inside a rectangle.</summary>
    protected static void DrawFrame(IRenderer renderer, RectF r, Color color, float t)
    {
        t = MathF.Min(t, MathF.Min(r.Width, r.Height) / 2f);
        renderer.FillRect(new RectF(r.X, r.Y, r.Width, t), color);
        renderer.FillRect(new RectF(r.X, r.Bottom - t, r.Width, t), color);
        renderer.FillRect(new RectF(r.X, r.Y + t, t, r.Height - 2f * t), color);
        renderer.FillRect(new RectF(r.Right - t, r.Y + t, t, r.Height - 2f * t), color);
    }
}
