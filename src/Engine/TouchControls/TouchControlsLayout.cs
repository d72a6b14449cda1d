namespace Shatterhouse.Engine;

/// <summary>Builds the standard on-screen controls under a canvas: a stick at the lower left and an interact button at the lower right.</summary>
public static class TouchControlsLayout
{
    /// <summary>
    /// Creates the input root "TouchControls" with its children "Joystick" (ring and "Knob") and
    /// "Interact Btn". Sprites are taken from <paramref name="sheet"/> when it has them.
    /// </summary>
    public static TouchControls Create(SceneObject canvas, SpriteSheet? sheet)
    {
        var root = canvas.CreateChild("TouchControls");
        root.AddComponent<UIRect>().Stretch();
        var controls = root.AddComponent<TouchControls>();

        var stick = root.CreateChild("Joystick");
        stick.AddComponent<UIRect>().Set(Vector2.Zero, new Vector2(120, 110), new Vector2(300, 300));
        Image(stick, sheet, "joystick_ring", new Color(1, 1, 1, 0.85f));
        stick.AddComponent<TouchJoystick>();
        var knob = stick.CreateChild("Knob");
        knob.AddComponent<UIRect>().Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 140));
        Image(knob, sheet, "joystick_knob", Color.White).RaycastTarget = false;

        var interact = root.CreateChild(TouchControls.InteractButtonName);
        interact.AddComponent<UIRect>().Set(new Vector2(1, 0), new Vector2(-360, 330), new Vector2(170, 170));
        Image(interact, sheet, "circle", Color.FromHex(0x3FB8FF, 0.92f));
        var label = interact.CreateChild("Label");
        label.AddComponent<UIRect>().Stretch();
        var text = label.AddComponent<UIText>();
        text.Text = "USE";
        text.FontSize = 40;
        return controls;
    }

    private static UIImage Image(SceneObject obj, SpriteSheet? sheet, string sprite, Color color)
    {
        var image = obj.AddComponent<UIImage>();
        image.Sprite = sheet?.Find(sprite);
        image.Color = color;
        return image;
    }
}
