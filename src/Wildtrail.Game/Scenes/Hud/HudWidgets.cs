using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes;

/// <summary>Small builders for the UI pieces the game's screens are made of.</summary>
public static class HudWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);

    public static GameObject Canvas(World world, string name, int sortOrder = CanvasOrder.Hud)
    {
        var go = world.CreateObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.Shrink = true;
        canvas.SortOrder = sortOrder;
        return go;
    }

    /// <summary>An empty element stretched over its parent that lets the pointer through.</summary>
    public static GameObject Layer(GameObject parent, string name)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.AddComponent<UIRect>().Fill().BlocksPointer = false;
        return go;
    }

    /// <summary>A fixed-size element whose <paramref name="pivot"/> sits at <paramref name="anchor"/> + <paramref name="offset"/>.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.AddComponent<UIRect>().Place(anchor, pivot, offset, size);
        return go;
    }

    public static Image Shape(GameObject go, Color color, ImageShape shape = ImageShape.Rounded, float radius = HudStyle.CardRadius)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>The line that names the keys working a screen: the arrows, Enter and, when it does something
    /// there, Escape (<paramref name="escape"/> says what).</summary>
    public static Text KeysHint(GameObject parent, Vector2 anchor, Vector2 offset, float width, string? escape)
    {
        var hint = Label(parent, "KeysHint", MenuKeyboard.KeysLine(escape), 17f, HudStyle.TextSoft, anchor, anchor, offset, new Vector2(width, 26f));
        hint.Shadow = true;
        return hint;
    }

    /// <summary>Works the canvas's <paramref name="scopes"/> by keyboard, with a focus ring of its own.</summary>
    public static MenuKeyboard Keyboard(GameObject canvas, List<KeyScope> scopes)
    {
        var keyboard = canvas.AddComponent<MenuKeyboard>();
        keyboard.scopes = scopes;
        keyboard.focusRing = FocusRing(canvas);
        return keyboard;
    }

    /// <summary>The ring the keyboard's focus draws around a button; hidden until the keyboard moves it.</summary>
    private static GameObject FocusRing(GameObject canvas)
    {
        var ring = canvas.World.CreateObject("FocusRing", canvas.Transform);
        ring.AddComponent<UIRect>().Fill(-9f).BlocksPointer = false;
        Shape(ring, HudStyle.TextMain, ImageShape.RoundedOutline, HudStyle.ButtonRadius + 9f).RingWidth = 5f;
        ring.SetActive(false);
        return ring;
    }

    /// <summary>A full-screen tint that also keeps clicks off whatever lies under it.</summary>
    public static GameObject Overlay(GameObject parent, string name, Color tint)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.AddComponent<UIRect>().Fill();
        Shape(go, tint, ImageShape.Rectangle);
        return go;
    }

    public static GameObject Card(GameObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size, Color color)
    {
        var go = Element(parent, name, anchor, pivot, offset, size);
        Shape(go, color);
        return go;
    }

    public static Text Label(GameObject parent, string name, string value, float fontSize, Color color,
        Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var go = Element(parent, name, anchor, pivot, offset, size);
        go.GetComponent<UIRect>()!.BlocksPointer = false;
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Align = align;
        text.Bold = bold;
        return text;
    }

    /// <summary>A bar: a dark track holding a slider whose fill is a coloured rounded image.</summary>
    public static (Slider slider, Image fill) Bar(GameObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size, Color fillColor)
    {
        var track = Element(parent, name, anchor, pivot, offset, size);
        track.GetComponent<UIRect>()!.BlocksPointer = false;
        Shape(track, HudStyle.Track, ImageShape.Rounded, size.Y / 2f);
        var fillObject = parent.World.CreateObject("Fill", track.Transform);
        var fillRect = fillObject.AddComponent<UIRect>().Fill(2f);
        fillRect.BlocksPointer = false;
        var fill = Shape(fillObject, fillColor, ImageShape.Rounded, size.Y / 2f - 2f);
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.MaxValue = 100f;
        slider.Value = 100f;
        return (slider, fill);
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, Vector2 anchor, Vector2 pivot, Vector2 offset, float size)
    {
        var go = Element(parent, name, anchor, pivot, offset, new Vector2(size, size));
        var image = Shape(go, HudStyle.Card, ImageShape.Circle);
        image.Icon = icon;
        image.IconColor = HudStyle.TextMain;
        var rim = parent.World.CreateObject("Rim", go.Transform);
        rim.AddComponent<UIRect>().Fill().BlocksPointer = false;
        Shape(rim, HudStyle.Rim, ImageShape.Ring);
        return go.AddComponent<Button>();
    }

    /// <summary>A round button showing an icon and, under it, the key that does the same.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, string key, Vector2 anchor, Vector2 pivot, Vector2 offset, float size)
    {
        var button = IconButton(parent, name, icon, anchor, pivot, offset, size);
        KeyBadge(button.GameObject, key);
        return button;
    }

    /// <summary>A wide rounded button with an icon on the left and a caption.</summary>
    public static Button TextButton(GameObject parent, string name, string caption, string icon, Color color,
        Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var go = Element(parent, name, anchor, pivot, offset, size);
        Shape(go, color, ImageShape.Rounded, HudStyle.ButtonRadius);
        var iconObject = Element(go, "Icon", LeftMiddle, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(size.Y - 20f, size.Y - 20f));
        iconObject.GetComponent<UIRect>()!.BlocksPointer = false;
        var iconImage = Shape(iconObject, HudStyle.IconBadge, ImageShape.Circle);
        iconImage.Icon = icon;
        iconImage.IconColor = HudStyle.TextMain;
        var label = Label(go, "Caption", caption, 24f, HudStyle.TextMain, Centre, Centre, new Vector2(12f, 0f),
            new Vector2(size.X - 80f, size.Y), bold: true);
        label.Shadow = false;
        return go.AddComponent<Button>();
    }

    /// <summary>A small key cap over the bottom edge of a control, naming the desktop key that does the same.</summary>
    public static Image KeyBadge(GameObject control, string key)
    {
        var size = new Vector2(18f + 10f * key.Length, 24f);
        var badge = Element(control, "KeyBadge", BottomCentre, Centre, new Vector2(0f, -4f), size);
        badge.GetComponent<UIRect>()!.BlocksPointer = false;
        var image = Shape(badge, HudStyle.KeyCap, ImageShape.Rounded, 6f);
        var text = Label(badge, "Key", key, 15f, HudStyle.TextMain, Centre, Centre, Vector2.Zero, size, bold: true);
        text.Shadow = false;
        return image;
    }

    /// <summary>Plays the interface click on every press, through whichever sound manager is live then.</summary>
    public static void WithClickSound(Button button) =>
        button.OnClick.AddSceneBinding(() => Singleton.Live(SoundManager.Instance)?.PlayUIButtonClick());
}
