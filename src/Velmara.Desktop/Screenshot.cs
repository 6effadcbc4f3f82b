using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmara.Desktop;

/// <summary>Writes the back buffer to a PNG file, through a temporary name so a reader never sees half a file.</summary>
public static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var data = new Color[w * h];
        device.GetBackBufferData(data);
        using var tex = new Texture2D(device, w, h);
        tex.SetData(data);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        using (var fs = File.Create(tmp)) tex.SaveAsPng(fs, w, h);
        File.Move(tmp, path, true);
    }
}
