using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Velmara.Desktop;

/// <summary>
/// What lies beneath a dialog (the hospital and the dialog's veil over it), kept as a picture of the back
/// buffer and copied to the screen as one opaque quad in the frames after, as long as the part beneath
/// would draw exactly the same. "The same" is read off what is drawn: the part's draws are written down
/// each frame (<see cref="BatchRecording"/>) and compared with the last frame's, pages' change counts
/// included. llvmpipe blends every see-through pixel on the processor, so a dialog over the
/// whole hospital otherwise pays for the hospital's panels and the veil again each frame.
/// <para>
/// The picture is made by drawing the part onto the back buffer as any frame would and reading it back,
/// not by drawing it into a render target: GL fills edges that pass through pixel centres and interpolates
/// texture coordinates differently in a render target (its rows run the other way), which moved pixels
/// by a shade at some window sizes; and llvmpipe waits some milliseconds before a render target drawn in
/// one frame can be read in the next. Read back, the copy is the frame's own pixels.
/// </para>
/// </summary>
internal sealed class KeptBackdrop : IDisposable
{
    // Frames without a dialog after which the picture's texture is given back (a screen's worth of memory).
    private const int ReleaseAfterFrames = 600;
    private readonly GraphicsDevice _device;
    private BatchRecording _drawing = new(), _last = new();
    private Texture2D? _picture;
    private XColor[]? _pixels;
    // Whether the picture holds what the last frame's part beneath drew.
    private bool _pictureHoldsLast;
    private int _idleFrames;

    public KeptBackdrop(GraphicsDevice device)
    {
        _device = device;
        // A lost device takes the picture's pixels with it.
        device.DeviceReset += OnDeviceReset;
        device.DeviceLost += OnDeviceReset;
    }

    /// <summary>Frames that drew the part beneath anew (keeping it when it had not changed since the frame before).</summary>
    public int Redrawn { get; private set; }

    /// <summary>Frames that copied the kept picture instead.</summary>
    public int Reused { get; private set; }

    /// <summary>Starts writing down the part beneath for a back buffer of this size.</summary>
    public BatchRecording Start(int width, int height)
    {
        _idleFrames = 0;
        _drawing.Clear(width, height);
        return _drawing;
    }

    /// <summary>
    /// Puts the part beneath, as written down since <see cref="Start"/>, onto the back buffer (which holds
    /// only the cleared frame): copied from the kept picture when the part draws as it did in the last
    /// frame and the picture was made from that; else drawn, and kept only once it has drawn the same two
    /// frames running. A part that changes every frame (a dialog fading in over it) is so drawn as if
    /// nothing were kept, without reading a picture back at every frame of the fade.
    /// </summary>
    public void Finish(QuadBatch batch)
    {
        var picture = _picture;
        bool sameAsLast = _drawing.SameAs(_last);
        if (sameAsLast && _pictureHoldsLast && picture is { IsDisposed: false } && picture.Width == _drawing.Width && picture.Height == _drawing.Height)
        {
            batch.Blit(picture);
            Reused++;
        }
        else
        {
            batch.Replay(_drawing);
            _pictureHoldsLast = sameAsLast;
            if (sameAsLast) Keep(_drawing.Width, _drawing.Height);
            Redrawn++;
        }
        (_last, _drawing) = (_drawing, _last);
    }

    /// <summary>Called once a frame that drew no dialog: after a while the picture's memory is given back.</summary>
    public void Idle()
    {
        if (_picture is null || ++_idleFrames < ReleaseAfterFrames) return;
        Release();
    }

    // The back buffer as it stands, into the one kept picture (a new size replaces it).
    private void Keep(int width, int height)
    {
        if (_picture is not { IsDisposed: false } p || p.Width != width || p.Height != height)
        {
            Release();
            _picture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        }
        // Held from the first dialog on: made again at each dialog, a screen's worth of large-object
        // memory would count towards the collections of the oldest generation.
        if (_pixels?.Length != width * height) _pixels = new XColor[width * height];
        _device.GetBackBufferData(_pixels!);
        _picture!.SetData(_pixels!);
    }

    private void Release()
    {
        _picture?.Dispose();
        _picture = null;
        _pictureHoldsLast = false;
    }

    private void OnDeviceReset(object? sender, EventArgs e) => _pictureHoldsLast = false;

    public void Dispose()
    {
        _device.DeviceReset -= OnDeviceReset;
        _device.DeviceLost -= OnDeviceReset;
        Release();
    }
}
