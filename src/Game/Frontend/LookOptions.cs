namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The player's look options, stored in the settings store: mouse and stick sensitivity (factors
/// on the scene's own), looking up and down inverted, and the field of view. The component applies
/// them to the scene's on-screen controls and the player's camera when it starts and whenever a
/// settings panel changes one.
/// </summary>
public sealed class LookOptions : Component
{
    public const string MouseSensitivityKey = "Mouse Sensitivity";
    public const string StickSensitivityKey = "Stick Sensitivity";
    public const string InvertLookKey = "Invert Look";
    public const string FieldOfViewKey = "Field Of View";

    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 3f;
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;
    public const float DefaultFieldOfView = 70f;

    private TouchControls? controls;
    private float baseMouse;
    private float baseStick;

    public static float MouseSensitivity(SettingsStore s) => Read(s, MouseSensitivityKey, 1f, MinSensitivity, MaxSensitivity);

    public static float StickSensitivity(SettingsStore s) => Read(s, StickSensitivityKey, 1f, MinSensitivity, MaxSensitivity);

    public static bool InvertLook(SettingsStore s) => s.GetInt(InvertLookKey) != 0;

    public static float FieldOfView(SettingsStore s) => Read(s, FieldOfViewKey, DefaultFieldOfView, MinFieldOfView, MaxFieldOfView);

    // Held to the slider's range, so a damaged or hand-edited value cannot turn the view inside out.
    private static float Read(SettingsStore s, string key, float absent, float min, float max)
    {
        var value = s.GetFloat(key, absent);
        return float.IsNaN(value) ? absent : Math.Clamp(value, min, max);
    }

    protected override void OnStart()
    {
        controls = FindFirst<TouchControls>();
        if (controls != null)
        {
            baseMouse = controls.MouseLookSensitivity;
            baseStick = controls.GamepadLookSpeed;
        }
        Apply();
    }

    /// <summary>Applies the stored options now.</summary>
    public void Apply()
    {
        var settings = Runtime.Settings;
        if (controls != null && controls.IsAlive)
        {
            controls.MouseLookSensitivity = baseMouse * MouseSensitivity(settings);
            controls.GamepadLookSpeed = baseStick * StickSensitivity(settings);
            controls.InvertLookY = InvertLook(settings);
        }
        var camera = PlayerCamera();
        if (camera != null) camera.FieldOfView = FieldOfView(settings);
    }

    private Camera? PlayerCamera()
    {
        var game = GameController.Of(Runtime);
        return Live(game) && game.PlayerController != null ? game.PlayerController.FindInDescendants<Camera>() : null;
    }
}
