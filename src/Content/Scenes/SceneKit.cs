namespace Shatterhouse.Content.Scenes;

/// <summary>Small builders for the scenes' geometry: solid boxes, props made of several primitives, light and fog.</summary>
internal static class SceneKit
{
    /// <summary>The physics layer of everything the player can use with the interact button.</summary>
    public const int InteractableLayer = 10;

    /// <summary>A visible solid box with a matching collider.</summary>
    public static SceneObject Solid(Scene scene, Transform? parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var obj = Visual(scene, parent, name, center, new MeshBuilder().Box(Vector3.Zero, size, color).Build(name));
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A mesh object with no collider.</summary>
    public static SceneObject Visual(Scene scene, Transform? parent, string name, Vector3 position, Mesh mesh, Quaternion? rotation = null)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = position;
        if (rotation.HasValue) obj.Transform.LocalRotation = rotation.Value;
        obj.AddComponent<MeshRenderer>().Mesh = mesh;
        return obj;
    }

    /// <summary>A prop: one mesh from a builder, and a box collider around its footprint.</summary>
    public static SceneObject Prop(Scene scene, Transform? parent, string name, Vector3 position, float yaw, MeshBuilder mesh, Vector3 colliderSize)
    {
        var obj = Visual(scene, parent, name, position, mesh.Build(name), MathX.FromEuler(0, yaw, 0));
        var box = obj.AddComponent<BoxCollider>();
        box.Size = colliderSize;
        box.Center = new Vector3(0, colliderSize.Y / 2, 0);
        return obj;
    }

    /// <summary>An invisible trigger volume with a tag.</summary>
    public static SceneObject Trigger(Scene scene, string name, string tag, Vector3 center, Vector3 size)
    {
        var obj = scene.Create(name);
        obj.Tag = tag;
        obj.Transform.Position = center;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>A room of floor, ceiling and four walls, open nowhere; walls are thick so the player never slips through.</summary>
    public static SceneObject Room(Scene scene, string name, Vector3 size, Color floor, Color walls, Color ceiling, Color skirting)
    {
        var room = scene.Create(name);
        var t = room.Transform;
        const float thick = 0.4f;
        Solid(scene, t, "Floor", new Vector3(0, -thick / 2, 0), new Vector3(size.X + 2 * thick, thick, size.Z + 2 * thick), floor);
        Solid(scene, t, "Ceiling", new Vector3(0, size.Y + thick / 2, 0), new Vector3(size.X + 2 * thick, thick, size.Z + 2 * thick), ceiling);
        Solid(scene, t, "Wall North", new Vector3(0, size.Y / 2, size.Z / 2 + thick / 2), new Vector3(size.X, size.Y, thick), walls);
        Solid(scene, t, "Wall South", new Vector3(0, size.Y / 2, -size.Z / 2 - thick / 2), new Vector3(size.X, size.Y, thick), walls);
        Solid(scene, t, "Wall East", new Vector3(size.X / 2 + thick / 2, size.Y / 2, 0), new Vector3(thick, size.Y, size.Z), walls);
        Solid(scene, t, "Wall West", new Vector3(-size.X / 2 - thick / 2, size.Y / 2, 0), new Vector3(thick, size.Y, size.Z), walls);
        var trim = new MeshBuilder()
            .Box(new Vector3(0, 0.06f, size.Z / 2 - 0.03f), new Vector3(size.X, 0.12f, 0.06f), skirting)
            .Box(new Vector3(0, 0.06f, -size.Z / 2 + 0.03f), new Vector3(size.X, 0.12f, 0.06f), skirting)
            .Box(new Vector3(size.X / 2 - 0.03f, 0.06f, 0), new Vector3(0.06f, 0.12f, size.Z), skirting)
            .Box(new Vector3(-size.X / 2 + 0.03f, 0.06f, 0), new Vector3(0.06f, 0.12f, size.Z), skirting);
        Visual(scene, t, "Skirting", Vector3.Zero, trim.Build("Skirting"));
        return room;
    }

    /// <summary>Ceiling light panels in a grid: flat glowing tiles that make the room read as lit.</summary>
    public static void CeilingLights(Scene scene, Transform parent, float height, Vector2 spacing, int columns, int rows, Color glow)
    {
        var mesh = new MeshBuilder();
        for (var x = 0; x < columns; x++)
            for (var z = 0; z < rows; z++)
            {
                var cx = (x - (columns - 1) / 2f) * spacing.X;
                var cz = (z - (rows - 1) / 2f) * spacing.Y;
                mesh.Box(new Vector3(cx, height - 0.03f, cz), new Vector3(1.2f, 0.06f, 0.6f), glow);
            }
        Visual(scene, parent, "Ceiling Lights", Vector3.Zero, mesh.Build("Ceiling Lights"));
    }

    /// <summary>The sun, the ambient light and the fog of a scene.</summary>
    public static void Lighting(Scene scene, Vector3 sunEuler, Color sun, float intensity, Color ambient, Color fog, float fogStart, float fogEnd)
    {
        var light = scene.Create("Sun");
        light.Transform.Rotation = MathX.FromEuler(sunEuler);
        var l = light.AddComponent<DirectionalLight>();
        l.Color = sun;
        l.Intensity = intensity;
        var world = scene.Runtime.System<RenderWorld>();
        world.Ambient = ambient;
        world.FogColor = fog;
        world.FogStart = fogStart;
        world.FogEnd = fogEnd;
    }
}
