using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.Timing;
using Hushland.Platform.UI;
using LumSdk.Support;

namespace LumSdk;

// Pictures: sprites over run-time textures, Base64 and resizing, and the timed routines that load
// pictures by address through the engine's fetch (a caller starts them on its own component).
public static partial class LumCommon
{
    /// <summary>A picture over the whole texture, pivot at its centre, named <paramref name="sprName"/> when given.</summary>
    public static Sprite ConvertTexture2DSprite(PixelTexture texture, string? sprName = null) =>
        new(string.IsNullOrEmpty(sprName) ? texture.Name : sprName, texture, new System.Numerics.Vector2(0.5f, 0.5f));

    /// <summary>Base64 of the texture's JPEG or PNG encoding.</summary>
    public static string ConvertTexture2DBase64(PixelTexture texture, bool isJPG) =>
        Convert.ToBase64String(isJPG ? texture.EncodeToJPG() : texture.EncodeToPNG());

    /// <summary>A new texture of that size with the picture drawn into it.</summary>
    public static PixelTexture ResizeTexture2D(PixelTexture texture, int width, int height)
    {
        var resized = texture.Resized(Math.Max(1, width), Math.Max(1, height));
        resized.Apply();
        return resized;
    }

    /// <summary>Shows the picture at the address on the image (opaque white) when it arrives; <paramref name="action"/> runs either way.</summary>
    public static IEnumerator LoadImageFromURL(Image image, string url, Action? action)
    {
        PixelTexture? texture = null;
        yield return DownloadImageFromURL(image.Engine, url, t => texture = t);
        if (texture is not null && image.IsAlive())
        {
            Show(image, ConvertTexture2DSprite(texture));
        }
        action?.Invoke();
    }

    /// <summary>
    /// A picture of a ranking: shown at once from <paramref name="dicSprRank"/>[id][idx] when it is
    /// there, else fetched after 0.4 seconds, shown and kept there.
    /// </summary>
    public static IEnumerator LoadImageFromURL(Image img, string url, int idx, int id, Dictionary<int, Dictionary<int, Sprite>> dicSprRank)
    {
        if (dicSprRank.TryGetValue(id, out var row) && row.TryGetValue(idx, out var known))
        {
            Show(img, known);
            yield break;
        }
        yield return new WaitForSeconds(0.4f);
        PixelTexture? texture = null;
        yield return DownloadImageFromURL(img.Engine, url, t => texture = t);
        if (texture is null)
        {
            yield break;
        }
        var sprite = ConvertTexture2DSprite(texture);
        if (img.IsAlive())
        {
            Show(img, sprite);
        }
        if (!dicSprRank.TryGetValue(id, out row))
        {
            dicSprRank[id] = row = new Dictionary<int, Sprite>();
        }
        row[idx] = sprite;
    }

    /// <summary>Waits <paramref name="delay"/> seconds, then loads as <see cref="LoadImageFromURL(Image, string, Action?)"/>.</summary>
    public static IEnumerator LoadImageFromURL(Image image, string url, float delay)
    {
        yield return new WaitForSeconds(delay);
        yield return LoadImageFromURL(image, url, (Action?)null);
    }

    /// <summary>Hands <paramref name="action"/> the picture at the address, or null when it cannot be had.</summary>
    public static IEnumerator DownloadImageFromURL(Engine engine, string url, Action<PixelTexture?> action)
    {
        var request = WebFetch.Of(engine).GetBytesAsync(url);
        yield return new WaitUntil(() => request.IsCompleted);
        var texture = request.Result is { } bytes ? PixelTexture.Decode(bytes) : null;
        engine.Log.Info("texture != null " + (texture is not null ? "True" : "False"));
        action(texture);
    }

    /// <summary>After <paramref name="delay"/> seconds, the Base64 picture on the image (opaque white with <paramref name="setAlpha"/>); nothing changes when it is not a picture.</summary>
    public static IEnumerator LoadImageFromBase64(Image image, string base64, bool setAlpha, float delay)
    {
        yield return new WaitForSeconds(delay);
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64 ?? string.Empty);
        }
        catch (FormatException)
        {
            yield break;
        }
        if (PixelTexture.Decode(bytes) is not { } texture || !image.IsAlive())
        {
            yield break;
        }
        image.Sprite = ConvertTexture2DSprite(texture);
        if (setAlpha)
        {
            image.Color = Color.White;
        }
    }

    private static void Show(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.Color = Color.White;
    }
}
