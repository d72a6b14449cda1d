using static Shatterhouse.Content.Art.PeopleCatalog;

namespace Shatterhouse.Content.Cutscenes;

/// <summary>The people of the intro: workers busy at their places and the boss ranting at them.</summary>
public static class IntroPeople
{
    public const string WorkerControllerPath = "Animations/Intro Worker";
    public const string BossControllerPath = "Animations/Intro Boss";

    /// <summary>
    /// A worker at their place, playing one of the people's idle clips (<paramref name="idle"/>: typing in a
    /// chair, on the phone, talking...); <paramref name="phase"/> in [0, 1) starts the clip at its own
    /// point and sets its pace, so a room does not move in step.
    /// </summary>
    public static SceneObject Worker(Scene scene, string name, PersonModel model, Vector3 position, float yaw, float phase, string idle = "Idle Typing")
    {
        var root = FigureBuilder.Standing(scene, null, name, model, position, yaw);
        var clip = PeopleAnimations.Idle(idle, part => FigureBuilder.PathOf(model, part));
        var animator = root.AddComponent(new Animator { Controller = Controller(scene, WorkerControllerPath + "/" + idle, idle, clip) }) as Animator;
        animator!.Speed = 0.85f + phase * 0.3f;
        animator.Update(0f);
        animator.Play(idle, 0, phase);
        return root;
    }

    public static SceneObject Boss(Scene scene, PersonModel model, Vector3 position, float yaw)
    {
        var root = FigureBuilder.Standing(scene, null, "Boss", model, position, yaw);
        root.Transform.LocalScale = new Vector3(1.08f, 1.08f, 1.08f);
        root.AddComponent(new Animator { Controller = Controller(scene, BossControllerPath, "Rant", RantClip(model)) });
        return root;
    }

    private static AnimatorController Controller(Scene scene, string path, string state, AnimationClip clip)
    {
        var existing = scene.Runtime.Resources.Load<AnimatorController>(path);
        if (existing != null) return existing;
        var controller = new AnimatorController(state);
        controller.AddLayer().DefaultState = controller.Layers[0].AddState(state, clip);
        scene.Runtime.Resources.Register(path, controller);
        return controller;
    }

    // A finger jabbed at the room, the other hand on the hip, the head shaking.
    private static AnimationClip RantClip(PersonModel model)
    {
        string P(string part) => FigureBuilder.PathOf(model, part);
        var clip = new AnimationClip("Rant", 1.2f, loop: true);
        clip.Rotation(P(RightUpperArm), 0, new Vector3(-80, 0, 10)).Rotation(P(RightUpperArm), 0.3f, new Vector3(-120, 0, 10))
            .Rotation(P(RightUpperArm), 0.6f, new Vector3(-80, 0, 10)).Rotation(P(RightUpperArm), 0.9f, new Vector3(-125, 0, 10)).Rotation(P(RightUpperArm), 1.2f, new Vector3(-80, 0, 10));
        clip.Rotation(P(RightLowerArm), 0, new Vector3(-10, 0, 0)).Rotation(P(RightLowerArm), 1.2f, new Vector3(-10, 0, 0));
        clip.Rotation(P(LeftUpperArm), 0, new Vector3(0, 0, -35)).Rotation(P(LeftUpperArm), 1.2f, new Vector3(0, 0, -35));
        clip.Rotation(P(LeftLowerArm), 0, new Vector3(-70, 0, 0)).Rotation(P(LeftLowerArm), 1.2f, new Vector3(-70, 0, 0));
        clip.Rotation(P(Head), 0, new Vector3(0, -12, 0)).Rotation(P(Head), 0.3f, new Vector3(0, 12, 0)).Rotation(P(Head), 0.6f, new Vector3(0, -12, 0))
            .Rotation(P(Head), 0.9f, new Vector3(0, 12, 0)).Rotation(P(Head), 1.2f, new Vector3(0, -12, 0));
        clip.Rotation(P(Chest), 0, new Vector3(-5, -8, 0)).Rotation(P(Chest), 0.6f, new Vector3(-5, 8, 0)).Rotation(P(Chest), 1.2f, new Vector3(-5, -8, 0));
        return clip;
    }
}
