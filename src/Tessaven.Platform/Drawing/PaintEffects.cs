/*
 * Hands out colour filters, gradient shaders and blur filters, each looked up by the values it is
 * made from and created only when no equal key is held. The three kinds share one lookup but fill
 * up and empty separately. What is returned still belongs to the cache: a caller must not dispose
 * it, and should draw with it before asking for another of its kind, which may dispose it.
 */
using System.Numerics;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>Keeps Skia's filters and shaders, so that a steady frame makes none.</summary>
internal sealed class PaintEffects : IDisposable
{
    private const int MaxOfAKind = 512;

    // By the colour as it is drawn, so that a shade that moves a little at a time finds its filter again.
    private readonly Dictionary<(SKColor Tint, bool IsGreyscale), SKColorFilter> _tints = [];
    private readonly Dictionary<(Vector2 From, Color FromColor, Vector2 To, Color ToColor), SKShader> _gradients = [];
    private readonly Dictionary<float, SKMaskFilter> _blurs = [];

    /// <summary>
    /// Null for plain white without greyscale, since multiplying by white changes nothing. The
    /// tint's alpha is ignored, so a fade reuses one filter and the caller must apply alpha itself.
    /// </summary>
    public SKColorFilter? Tint(Color tint, bool isGreyscale) => !isGreyscale && tint.WithAlpha(1) == Color.White
        ? null
        : Keep(_tints, (Tint: tint.WithAlpha(1).ToSkia(), IsGreyscale: isGreyscale), static key => key.IsGreyscale
            ? Greyscale(key.Tint)
            : SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate));

    public SKShader Gradient((Vector2 Point, Color Color) from, (Vector2 Point, Color Color) to) =>
        Keep(_gradients, (From: from.Point, FromColor: from.Color, To: to.Point, ToColor: to.Color), static key =>
            SKShader.CreateLinearGradient(
                new(key.From.X, key.From.Y), new(key.To.X, key.To.Y),
                [key.FromColor.ToSkia(), key.ToColor.ToSkia()], SKShaderTileMode.Clamp));

    public SKMaskFilter Blur(float sigma) => Keep(_blurs, sigma, static sigma => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma));

    public void Dispose()
    {
        Empty(_tints);
        Empty(_gradients);
        Empty(_blurs);
    }

    private static SKColorFilter Greyscale(SKColor tint)
    {
        const float Unit = 1 / 255f;
        // The tint is folded into the weights: a red of 255 keeps 0.3, one of 128 gives about
        // 0.15. All three colour rows are equal, so the result is always grey.
        float[] luminance = [0.3f * Unit * tint.Red, 0.59f * Unit * tint.Green, 0.11f * Unit * tint.Blue, 0, 0];
        return SKColorFilter.CreateColorMatrix((float[])[.. luminance, .. luminance, .. luminance, 0, 0, 0, 1, 0]);
    }

    private static TValue Keep<TKey, TValue>(Dictionary<TKey, TValue> kept, TKey key, Func<TKey, TValue> create)
        where TKey : notnull where TValue : IDisposable
    {
        if (kept.TryGetValue(key, out var value))
            return value;

        // Checked only on a miss, before adding: the 513th distinct key disposes the 512 held and
        // starts again alone.
        if (kept.Count >= MaxOfAKind)
            Empty(kept);
        return kept[key] = create(key);
    }

    private static void Empty<TKey, TValue>(Dictionary<TKey, TValue> kept) where TKey : notnull where TValue : IDisposable
    {
        foreach (var value in kept.Values)
            value.Dispose();
        kept.Clear();
    }
}
