using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Velmara.Desktop;

/// <summary>
/// What lies beneath a dialog (the hospital and the dialog's veil over it), drawn once into a texture the
/// size of the back buffer and copied to the screen as one opaque quad in the frames after, as long as the
/// part beneath would draw exactly the same. "The same" is read off what is drawn: the part's draws are
/// written down each frame (<see cref="BatchRecording"/>) and compared with those the texture was drawn
/// from, pages' change counts included. llvmpipe blends every see-through pixel on the processor, so a
/// dialog over the whole hospital otherwise pays for the hospital's panels and the veil again each frame.
/// </summary>
internal sealed class KeptBackdrop : IDisposable
{
    // Frames without a dialog after which the texture is given back (a screen's worth of memory).
    private const int ReleaseAfterFrames = 600;
    private readonly GraphicsDevice _device;
    private BatchRecording _drawing = new(), _kept = new();
    private RenderTarget2D? _target;
    private bool _stale = true;
    private int _idleFrames;

    public KeptBackdrop(GraphicsDevice device)
    {
        _device = device;
        // A lost device takes the texture's pixels with it.
        device.DeviceReset += OnDeviceReset;
        device.DeviceLost += OnDeviceReset;
    }

    /// <summary>Frames that drew the part beneath anew into the texture.</summary>
    public int Redrawn { get; private set; }

    /// <summary>Frames that copied the kept texture instead.</summary>
    public int Reused { get; private set; }

    /// <summary>Starts writing down the part beneath for a back buffer of this size.</summary>
    public BatchRecording Start(int width, int height)
    {
        _idleFrames = 0;
        _drawing.Clear(width, height);
        return _drawing;
    }

    /// <summary>
    /// The part beneath as written down since <see cref="Start"/>, drawn into the texture when it differs
    /// from what the texture holds (or the texture is lost or of another size); the texture to copy.
    /// </summary>
    public Texture2D Finish(QuadBatch batch, XColor background)
    {
        var target = _target;
        if (target is null || target.IsDisposed || _stale
            || target.Width != _drawing.Width || target.Height != _drawing.Height || !_drawing.SameAs(_kept))
        {
            target = Target(_drawing.Width, _drawing.Height);
            _device.SetRenderTarget(target);
            _device.Clear(background);
            batch.Replay(_drawing);
            _device.SetRenderTarget(null);
            _stale = false;
            Redrawn++;
        }
        else
        {
            Reused++;
        }
        (_kept, _drawing) = (_drawing, _kept);
        return target;
    }

    /// <summary>Called once a frame that drew no dialog: after a while the texture's memory is given back.</summary>
    public void Idle()
    {
        if (_target is null || ++_idleFrames < ReleaseAfterFrames) return;
        _target.Dispose();
        _target = null;
        _stale = true;
    }

    // One texture only: a new size replaces it.
    private RenderTarget2D Target(int width, int height)
    {
        if (_target is { IsDisposed: false } t && t.Width == width && t.Height == height) return t;
        _target?.Dispose();
        _target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        return _target;
    }

    private void OnDeviceReset(object? sender, EventArgs e) => _stale = true;

    public void Dispose()
    {
        _device.DeviceReset -= OnDeviceReset;
        _device.DeviceLost -= OnDeviceReset;
        _target?.Dispose();
        _target = null;
    }
}
