using Shatterhouse.Game.Play.Building;
using Key = Shatterhouse.Game.Play.Building.Key;

namespace Shatterhouse.Content.Templates;

/// <summary>
/// The doors between rooms and the key: "Doors/Door" (opens and shuts with each use), "Doors/Locked Door"
/// (speaks its line until the level's first star, then opens like any other), "Doors/Key Door" (asks
/// for a key until the player brings one) and "Items/Key". A door's
/// origin is the middle of its threshold; its leaf faces -Z and swings on the hinge at its left post.
/// <see cref="Doorway"/> builds a wall with an opening and puts a door in it in one call.
/// </summary>
public static class DoorTemplates
{
    public const string DoorPath = "Doors/Door";
    public const string LockedDoorPath = "Doors/Locked Door";
    public const string KeyDoorPath = "Doors/Key Door";
    public const string KeyPath = "Items/Key";

    /// <summary>The line a locked door speaks when used.</summary>
    public const string LockedLine = "door_locked";

    /// <summary>The line a door that needs a key speaks when used without one.</summary>
    public const string NeedKeyLine = "need_key";

    /// <summary>The line a door that was locked speaks the first time it opens.</summary>
    public const string UnlockedLine = "door_unlocked";

    /// <summary>The line the key speaks when picked up.</summary>
    public const string KeyLine = "key_found";

    /// <summary>Width and height of the opening a door fills.</summary>
    public static readonly Vector2 Opening = new(1.2f, 2.25f);

    private const string ControllerPath = "Animations/Door";
    private const string LeafName = "Leaf";
    private const float LeafWidth = 1.08f;
    private const float LeafHeight = 2.16f;
    private const float LeafThickness = 0.07f;
    private const float SwingDegrees = -100f;
    private const float SwingSeconds = 0.55f;

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(DoorPath, root => Build(root, DoorLock.None));
        runtime.Resources.RegisterTemplate(LockedDoorPath, root => Build(root, DoorLock.Star));
        runtime.Resources.RegisterTemplate(KeyDoorPath, root => Build(root, DoorLock.Key));
        runtime.Resources.RegisterTemplate(KeyPath, BuildKey);
    }

    /// <summary>What keeps a door shut until it opens like any other.</summary>
    public enum DoorLock
    {
        None,

        /// <summary>The level's first star.</summary>
        Star,

        /// <summary>A key the player carries to it.</summary>
        Key,
    }

    /// <summary>Places a door with its threshold at <paramref name="position"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static Door Place(Scene scene, Transform? parent, Vector3 position, float yaw, bool locked = false) =>
        Place(scene, parent, position, yaw, locked ? DoorLock.Star : DoorLock.None);

    /// <summary>Places a door kept shut by <paramref name="lockedBy"/>.</summary>
    public static Door Place(Scene scene, Transform? parent, Vector3 position, float yaw, DoorLock lockedBy)
    {
        var path = lockedBy switch { DoorLock.Star => LockedDoorPath, DoorLock.Key => KeyDoorPath, _ => DoorPath };
        var obj = Copy(scene, parent, path, position, MathX.FromEuler(0, yaw, 0));
        return obj.FindChild(LeafName)!.GetComponent<Door>()!;
    }

    /// <summary>Places the key lying on a surface at <paramref name="position"/>.</summary>
    public static Key PlaceKey(Scene scene, Transform? parent, Vector3 position) =>
        Copy(scene, parent, KeyPath, position, Quaternion.Identity).GetComponent<Key>()!;

    /// <summary>
    /// A straight wall of <paramref name="length"/> centred at <paramref name="center"/> (on the floor),
    /// running along its local X after a turn of <paramref name="yaw"/> degrees, with a door in an opening
    /// <paramref name="doorOffset"/> from its middle. Returns the door.
    /// </summary>
    public static Door Doorway(Scene scene, Transform? parent, Vector3 center, float length, float height, float yaw, Color color,
        float doorOffset = 0f, bool locked = false, float thickness = 0.2f) =>
        Doorway(scene, parent, center, length, height, yaw, color, locked ? DoorLock.Star : DoorLock.None, doorOffset, thickness);

    /// <summary>As the other <see cref="Doorway(Runtime, Transform?, Vector3, float, float, float, Color, float, bool, float)"/>, with a door kept shut by <paramref name="lockedBy"/>.</summary>
    public static Door Doorway(Scene scene, Transform? parent, Vector3 center, float length, float height, float yaw, Color color,
        DoorLock lockedBy, float doorOffset = 0f, float thickness = 0.2f)
    {
        var locked = lockedBy != DoorLock.None;
        var wall = scene.Create(locked ? "Wall With Locked Door" : "Wall With Door", parent);
        wall.Transform.LocalPosition = center;
        wall.Transform.LocalRotation = MathX.FromEuler(0, yaw, 0);
        var half = Opening.X / 2;
        var left = doorOffset - half + length / 2;
        var right = length / 2 - doorOffset - half;
        if (left > 0.01f) WallPart(scene, wall.Transform, "Left", new Vector3(-length / 2 + left / 2, height / 2, 0), new Vector3(left, height, thickness), color);
        if (right > 0.01f) WallPart(scene, wall.Transform, "Right", new Vector3(length / 2 - right / 2, height / 2, 0), new Vector3(right, height, thickness), color);
        var lintel = height - Opening.Y;
        if (lintel > 0.01f) WallPart(scene, wall.Transform, "Lintel", new Vector3(doorOffset, Opening.Y + lintel / 2, 0), new Vector3(Opening.X, lintel, thickness), color);
        return PlaceLocal(scene, wall.Transform, new Vector3(doorOffset, 0, 0), lockedBy);
    }

    private static Door PlaceLocal(Scene scene, Transform wall, Vector3 local, DoorLock lockedBy)
    {
        var door = Place(scene, wall, Vector3.Zero, 0, lockedBy);
        var root = door.Transform.Parent!;
        root.LocalPosition = local;
        root.LocalRotation = Quaternion.Identity;
        return door;
    }

    // Under the parent when there is one, else at the root of the scene.
    private static SceneObject Copy(Scene scene, Transform? parent, string path, Vector3 position, Quaternion rotation) =>
        (parent != null ? scene.Runtime.Resources.Instantiate(path, parent, position, rotation) : scene.Runtime.Resources.Instantiate(path, scene, position, rotation))!;

    private static void WallPart(Scene scene, Transform wall, string name, Vector3 center, Vector3 size, Color color) =>
        SceneKit.Solid(scene, wall, name, center, size, color);

    private static void Build(SceneObject root, DoorLock lockedBy)
    {
        var runtime = root.Runtime;
        var locked = lockedBy != DoorLock.None;
        root.Name = lockedBy switch { DoorLock.Star => "Locked Door", DoorLock.Key => "Key Door", _ => "Door" };
        root.AddComponent<MeshRenderer>().Mesh = FrameMesh(locked);
        root.AddComponent<Animator>().Controller = Controller(runtime);

        // The leaf's origin is its hinge, so the animation only turns it about its own Y axis.
        var leaf = root.CreateChild(LeafName, new Vector3(-LeafWidth / 2, 0.02f, 0));
        leaf.Layer = SceneKit.InteractableLayer;
        leaf.AddComponent<MeshRenderer>().Mesh = LeafMesh(locked);
        var box = leaf.AddComponent<BoxCollider>();
        box.Size = new Vector3(LeafWidth, LeafHeight, LeafThickness);
        box.Center = new Vector3(LeafWidth / 2, LeafHeight / 2, 0);
        var door = leaf.AddComponent<Door>();
        door.isLocked = locked;
        door.needsKey = lockedBy == DoorLock.Key;
        if (locked) leaf.AddComponent<LocalaizedText>().slugs = new[] { lockedBy == DoorLock.Key ? NeedKeyLine : LockedLine, UnlockedLine };
    }

    private static Mesh FrameMesh(bool locked)
    {
        var frame = locked ? Palette.Charcoal : Palette.White;
        var post = new Vector3(0.07f, Opening.Y, 0.26f);
        var m = new MeshBuilder()
            .Box(new Vector3(-Opening.X / 2 + 0.035f, Opening.Y / 2, 0), post, frame)
            .Box(new Vector3(Opening.X / 2 - 0.035f, Opening.Y / 2, 0), post, frame)
            .Box(new Vector3(0, Opening.Y - 0.04f, 0), new Vector3(Opening.X, 0.08f, 0.26f), frame);
        if (locked)
        {
            // A red lamp over a locked door, so the player reads it as locked before trying it.
            m.Box(new Vector3(0, Opening.Y + 0.12f, -0.12f), new Vector3(0.3f, 0.14f, 0.06f), Palette.Red);
            m.Box(new Vector3(0, Opening.Y + 0.12f, 0.12f), new Vector3(0.3f, 0.14f, 0.06f), Palette.Red);
        }
        return m.Build(locked ? "Locked Door Frame" : "Door Frame");
    }

    private static Mesh LeafMesh(bool locked)
    {
        var leaf = locked ? Palette.NavyLight : Palette.Oak;
        var panel = Color.Lerp(leaf, Palette.PaperWhite, 0.18f);
        var m = new MeshBuilder()
            .Box(new Vector3(LeafWidth / 2, LeafHeight / 2, 0), new Vector3(LeafWidth, LeafHeight, LeafThickness), leaf);
        foreach (var z in new[] { -LeafThickness / 2 - 0.005f, LeafThickness / 2 + 0.005f })
        {
            m.Box(new Vector3(LeafWidth / 2, LeafHeight * 0.7f, z), new Vector3(LeafWidth * 0.66f, LeafHeight * 0.32f, 0.01f), panel);
            m.Box(new Vector3(LeafWidth / 2, LeafHeight * 0.28f, z), new Vector3(LeafWidth * 0.66f, LeafHeight * 0.32f, 0.01f), panel);
            m.Box(new Vector3(LeafWidth - 0.14f, 1.0f, z * 3f), new Vector3(0.16f, 0.04f, 0.05f), Palette.Gold);
            if (locked) m.Box(new Vector3(LeafWidth - 0.14f, 0.88f, z * 2.2f), new Vector3(0.09f, 0.14f, 0.03f), Palette.Red);
        }
        return m.Build(locked ? "Locked Door Leaf" : "Door Leaf");
    }

    private static AnimatorController Controller(Runtime runtime) => OpenShutController.Get(runtime, ControllerPath, Swing);

    private static AnimationClip Swing(string name, float from, float to) => new AnimationClip(name, SwingSeconds, loop: false)
        .Rotation(LeafName, 0, new Vector3(0, from * SwingDegrees, 0))
        .Rotation(LeafName, SwingSeconds, new Vector3(0, to * SwingDegrees, 0));

    private static void BuildKey(SceneObject root)
    {
        root.Name = "Key";
        root.Layer = SceneKit.InteractableLayer;
        var model = root.CreateChild("Model", new Vector3(0, 0.25f, 0));
        model.AddComponent<MeshRenderer>().Mesh = KeyMesh();
        model.AddComponent<Rotator>().rotVector = new Vector3(0, 90, 0);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.5f, 0.5f);
        box.Center = new Vector3(0, 0.25f, 0);
        root.AddComponent<Key>();
        root.AddComponent<LocalaizedText>().slugs = new[] { KeyLine };
    }

    private static Mesh KeyMesh() => new MeshBuilder()
        .Cylinder(new Vector3(-0.12f, 0, 0), 0.08f, 0.04f, Palette.Gold, 10, MathX.FromEuler(90, 0, 0))
        .Box(new Vector3(0.06f, 0, 0), new Vector3(0.26f, 0.04f, 0.04f), Palette.Gold)
        .Box(new Vector3(0.15f, -0.04f, 0), new Vector3(0.03f, 0.07f, 0.04f), Palette.GoldDark)
        .Box(new Vector3(0.1f, -0.035f, 0), new Vector3(0.03f, 0.05f, 0.04f), Palette.GoldDark)
        .Build("Key");
}
