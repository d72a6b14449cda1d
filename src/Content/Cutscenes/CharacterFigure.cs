using static Shatterhouse.Content.Art.PeopleCatalog;

namespace Shatterhouse.Content.Cutscenes;

/// <summary>
/// The stand-in of the level-end cutscene: a person's figure with a weapon hand, a walk that swings
/// the limbs while <see cref="CutsceneWalk"/> carries it forward, and on "Stop" a victory pose with
/// the weapon raised.
/// </summary>
public static class CharacterFigure
{
    public const string ControllerPath = "Animations/Cutscene Character";
    public const string HandName = "Hand";
    public const string CheerState = "Cheer";

    private const float StepTime = 0.8f;

    /// <summary>Builds the character, inactive, at a pose; it walks along its forward once activated.</summary>
    public static CutsceneCharacter Build(Scene scene, string name, PersonModel model, Vector3 position, float yaw, float walkSpeed)
    {
        var root = FigureBuilder.Standing(scene, null, name, model, position, yaw);
        var lowerArm = root.FindChild(FigureBuilder.PathOf(model, RightLowerArm))!;
        var hand = lowerArm.CreateChild(HandName, new Vector3(0, -0.3f, 0.02f));
        hand.Transform.LocalEulerAngles = new Vector3(80, 0, 0);
        hand.AddComponent<WeaponHandler>();
        root.AddComponent(new Animator { Controller = Controller(scene, model) });
        root.AddComponent(new CutsceneWalk { speed = walkSpeed });
        var character = root.AddComponent<CutsceneCharacter>();
        root.SetActive(false);
        return character;
    }

    /// <summary>The character's controller, registered once per runtime: "Walk" by default, "Cheer" on "Stop".</summary>
    public static AnimatorController Controller(Scene scene, PersonModel model)
    {
        var existing = scene.Runtime.Resources.Load<AnimatorController>(ControllerPath);
        if (existing != null) return existing;
        var controller = new AnimatorController("Cutscene Character");
        var layer = controller.AddLayer();
        var walk = layer.AddState(CutsceneWalk.WalkState, WalkClip(model));
        var cheer = layer.AddState(CheerState, CheerClip(model));
        layer.DefaultState = walk;
        layer.AddAnyStateTransition(cheer, Cutscene.StopTrigger, 0.2f);
        scene.Runtime.Resources.Register(ControllerPath, controller);
        return controller;
    }

    // The weapon arm stays bent forward while walking, so the weapon is carried in front and in sight.
    private static AnimationClip WalkClip(PersonModel model)
    {
        var clip = new AnimationClip(CutsceneWalk.WalkState, StepTime, loop: true);
        string P(string part) => FigureBuilder.PathOf(model, part);
        Swing(clip, P(LeftUpperLeg), 28, 0);
        Swing(clip, P(RightUpperLeg), -28, 0);
        Swing(clip, P(LeftUpperArm), -24, -6);
        clip.Rotation(P(LeftLowerLeg), 0, new Vector3(10, 0, 0)).Rotation(P(LeftLowerLeg), StepTime / 2, new Vector3(35, 0, 0)).Rotation(P(LeftLowerLeg), StepTime, new Vector3(10, 0, 0));
        clip.Rotation(P(RightLowerLeg), 0, new Vector3(35, 0, 0)).Rotation(P(RightLowerLeg), StepTime / 2, new Vector3(10, 0, 0)).Rotation(P(RightLowerLeg), StepTime, new Vector3(35, 0, 0));
        clip.Rotation(P(RightUpperArm), 0, new Vector3(-25, 0, 8)).Rotation(P(RightUpperArm), StepTime / 2, new Vector3(-35, 0, 8)).Rotation(P(RightUpperArm), StepTime, new Vector3(-25, 0, 8));
        clip.Rotation(P(RightLowerArm), 0, new Vector3(-45, 0, 0)).Rotation(P(RightLowerArm), StepTime, new Vector3(-45, 0, 0));
        clip.Position(Pelvis, 0, new Vector3(0, HipHeight, 0)).Position(Pelvis, StepTime / 4, new Vector3(0, HipHeight + 0.03f, 0))
            .Position(Pelvis, StepTime / 2, new Vector3(0, HipHeight, 0)).Position(Pelvis, StepTime * 3 / 4, new Vector3(0, HipHeight + 0.03f, 0))
            .Position(Pelvis, StepTime, new Vector3(0, HipHeight, 0));
        return clip;
    }

    private static void Swing(AnimationClip clip, string path, float amplitude, float roll) => clip
        .Rotation(path, 0, new Vector3(amplitude, 0, roll))
        .Rotation(path, StepTime / 2, new Vector3(-amplitude, 0, roll))
        .Rotation(path, StepTime, new Vector3(amplitude, 0, roll));

    // Feet together, the free arm on the hip and the weapon held high.
    private static AnimationClip CheerClip(PersonModel model)
    {
        var clip = new AnimationClip(CheerState, 0.6f, loop: false);
        string P(string part) => FigureBuilder.PathOf(model, part);
        foreach (var leg in new[] { LeftUpperLeg, RightUpperLeg, LeftLowerLeg, RightLowerLeg })
            clip.Rotation(P(leg), 0.6f, Vector3.Zero);
        clip.Rotation(P(RightUpperArm), 0.3f, new Vector3(-120, 0, 20)).Rotation(P(RightUpperArm), 0.6f, new Vector3(-165, 0, 15));
        clip.Rotation(P(RightLowerArm), 0.6f, new Vector3(-20, 0, 0));
        clip.Rotation(P(LeftUpperArm), 0.6f, new Vector3(0, 0, -35));
        clip.Rotation(P(LeftLowerArm), 0.6f, new Vector3(-70, 0, 0));
        clip.Position(Pelvis, 0.6f, new Vector3(0, HipHeight, 0));
        return clip;
    }
}
