using Wildtrail.Desktop.Rendering;
using Wildtrail.Engine;
using EngineImage = Wildtrail.Engine.Image;

namespace Wildtrail.Desktop.Ui;

/// <summary>A hash of everything the UI would draw, rounded to what can show on screen (a fill that grew by a
/// fraction of a pixel draws the same), so that an unchanged UI can be shown from the last picture of it.</summary>
public static class UiSignature
{
    /// <param name="live">Set when an image shows a camera's picture, which changes every frame.</param>
    public static int Of(IReadOnlyList<UIRect> order, out bool live)
    {
        live = false;
        var hash = new HashCode();
        for (int i = 0; i < order.Count; i++)
        {
            var rect = order[i];
            if (!rect.IsAlive() || !rect.GameObject.ActiveInHierarchy) continue;
            var r = rect.ScreenRect;
            hash.Add(i);
            hash.Add(Quarter(r.X));
            hash.Add(Quarter(r.Y));
            hash.Add(Quarter(r.Width));
            hash.Add(Quarter(r.Height));
            hash.Add(Quarter(rect.Scale));
            if (rect.GetComponent<EngineImage>() is { Enabled: true } image)
            {
                if (image.Texture is not null) live = true;
                var tint = image.GetComponent<Button>() is { Enabled: true } button ? button.Tint : Engine.Color.White;
                hash.Add(Packed(image.Color.Multiply(tint)));
                hash.Add((int)image.Shape);
                hash.Add(Quarter(image.CornerRadius));
                hash.Add((int)image.FillMethod);
                hash.Add(image.FillMethod switch
                {
                    FillMethod.Horizontal => Quarter(image.FillAmount * r.Width),
                    FillMethod.Vertical => Quarter(image.FillAmount * r.Height),
                    FillMethod.Radial360 => (int)MathF.Round(image.FillAmount * 720f),
                    _ => 0,
                });
                hash.Add(image.Icon);
                hash.Add(Packed(image.IconColor.Multiply(tint)));
            }
            if (rect.GetComponent<Text>() is { Enabled: true } text)
            {
                hash.Add(text.Value);
                hash.Add(Packed(text.Color));
                hash.Add(Quarter(text.FontSize));
                hash.Add(text.Bold);
                hash.Add(text.Wrap);
                hash.Add(text.Shadow);
                hash.Add((int)text.Align);
                hash.Add((int)text.VAlign);
            }
        }
        return hash.ToHashCode();
    }

    private static int Quarter(float v) => float.IsFinite(v) ? (int)MathF.Round(Math.Clamp(v, -1e7f, 1e7f) * 4f) : 0;

    private static int Packed(Engine.Color c)
    {
        var b = c.ToRaylib();
        return b.R | b.G << 8 | b.B << 16 | b.A << 24;
    }
}
