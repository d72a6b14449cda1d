namespace Shatterhouse.Content.Cutscenes;

/// <summary>
/// Puts a person's jointed figure together as scene objects, each part a child of its parent part
/// at its joint, so that an animator can move the limbs by their paths ("Pelvis/Chest/Head").
/// </summary>
public static class FigureBuilder
{
    /// <summary>Builds the figure's parts under <paramref name="root"/> (feet at the root's origin) and returns the parts by name.</summary>
    public static Dictionary<string, SceneObject> Build(SceneObject root, PersonModel model)
    {
        var parts = new Dictionary<string, SceneObject>(model.Parts.Count);
        foreach (var part in model.Parts)
        {
            var parent = part.Parent == null ? root : parts[part.Parent];
            var obj = parent.CreateChild(part.Name, part.LocalPosition);
            obj.Transform.LocalRotation = part.LocalRotation;
            obj.AddComponent(new MeshRenderer { Mesh = part.Mesh });
            parts[part.Name] = obj;
        }
        return parts;
    }

    /// <summary>The animation path of a part: its chain of parent parts joined by "/".</summary>
    public static string PathOf(PersonModel model, string partName)
    {
        var path = partName;
        for (var parent = model.Part(partName).Parent; parent != null; parent = model.Part(parent).Parent)
            path = parent + "/" + path;
        return path;
    }

    /// <summary>A figure standing at a position and facing a yaw, under a new root object.</summary>
    public static SceneObject Standing(Scene scene, Transform? parent, string name, PersonModel model, Vector3 position, float yaw)
    {
        var root = scene.Create(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = MathX.FromEuler(0, yaw, 0);
        Build(root, model);
        return root;
    }
}
