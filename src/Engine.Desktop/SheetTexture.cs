/*
 * Uploads a sheet's pixels on first use and returns the cached texture from then on.
 */
using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>A sprite sheet uploaded as a texture, kept on <see cref="SpriteSheet.BackendHandle"/>.</summary>
internal sealed class SheetTexture
{
    private SheetTexture(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    public static unsafe SheetTexture Of(SpriteSheet sheet)
    {
        if (sheet.BackendHandle is SheetTexture ready) return ready;
        Texture2D texture;
        // The image only borrows the pinned array, so the upload must finish inside this block and
        // the image must not be unloaded.
        fixed (byte* pixels = sheet.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sheet.Width,
                Height = sheet.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Trilinear filtering needs the mipmaps first, and the call updates the struct's mipmap
        // count, so the wrapper copies it afterwards.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var result = new SheetTexture(texture);
        sheet.BackendHandle = result;
        return result;
    }
}
