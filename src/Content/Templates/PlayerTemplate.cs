namespace Shatterhouse.Content.Templates;

/// <summary>
/// "Characters/Player": a capsule character body on the root with the controller, motor and attack;
/// the first child is the eye-level camera with the aim ray; the arms with the weapon-holding hand hang from the camera.
/// </summary>
internal static class PlayerTemplate
{
    public const string Path = "Characters/Player";
    public const float EyeHeight = 1.6f;

    /// <summary>How near a living person's centre comes to the player's.</summary>
    public const float PersonDistance = 0.9f;

    private static readonly Vector3 ArmsRest = new(0.36f, -0.46f, 0.62f);
    private static readonly Vector3 ArmsLean = new(30f, 0, -20f);

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject root)
    {
        var runtime = root.Runtime;
        root.Tag = "Player";
        root.Layer = LayerNames.Player;
        var body = root.AddComponent<CharacterBody>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        body.Center = new Vector3(0, 0.9f, 0);
        root.AddComponent<PlayerMotor>();
        // People step aside rather than stand in the view.
        root.AddComponent(new NavigationObstacle { Radius = PersonDistance });
        root.AddComponent<PlayerController>();

        var eye = root.CreateChild("Camera", new Vector3(0, EyeHeight, 0));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 70;
        // The view keeps at least a probe's gap from every surface, so the near plane can sit well out
        // from the eye, for depth precision on far walls; the arms are drawn in a pass of their own.
        camera.Near = 0.12f;
        camera.Far = 120;
        camera.ChildrenOverWorld = true;
        eye.AddComponent(new ViewProbe { keepOffMask = 1 << PersonTemplate.PeopleLayer });
        var interaction = eye.AddComponent<PlayerInteraction>();
        interaction.interactableLayer = 1 << SceneKit.InteractableLayer;
        interaction.aimDefault = UIKit.Sprite(runtime, "crosshair");
        interaction.aimInteract = UIKit.Sprite(runtime, "crosshair_active");
        root.GetComponent<PlayerMotor>()!.cam = camera;

        FirstPersonArms.AddTo(root, eye.Transform, runtime);
        root.AddComponent<BlowFeedback>();
        RestArms(eye);
    }

    // Held upright straight ahead, the weapon filled the right half of the view; resting lower, leaned
    // away and out to the side it stays in sight without hiding the room or the crosshair.
    private static void RestArms(SceneObject eye)
    {
        var rig = eye.FindChild(FirstPersonArms.RigName);
        if (rig == null) return;
        rig.Transform.LocalPosition = ArmsRest;
        rig.Transform.LocalEulerAngles = ArmsLean;
    }
}
