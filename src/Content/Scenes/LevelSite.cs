using System.Numerics;
using Shatterhouse.Content.Art;
using Shatterhouse.Engine;
using Shatterhouse.Game.Population;

namespace Shatterhouse.Content.Scenes;

/// <summary>A level being furnished: places its breakables at the level's worth, and its fixed furniture.</summary>
internal sealed class LevelSite
{
    public LevelSite(Runtime runtime, float worth)
    {
        Runtime = runtime;
        Worth = worth;
    }

    public Runtime Runtime { get; }

    /// <summary>The factor on every breakable's score in this level.</summary>
    public float Worth { get; }

    /// <summary>A breakable prop from the catalogue, paying its kind's score times the level's worth (in tens).</summary>
    public DamageableObject Place(string prop, Vector3 position, float yaw, string? name = null)
    {
        var breakable = BreakableFactory.Place(Runtime, BreakableKinds.Get(prop), position, yaw, name: name);
        breakable.score = (int)MathF.Round(breakable.score * Worth / 10f) * 10;
        return breakable;
    }

    /// <summary>
    /// A line of breakables along x, one every <paramref name="spacing"/> metres northwards from
    /// <paramref name="startZ"/>: walking up it, the player meets each in turn.
    /// </summary>
    public void Row(float x, float startZ, float spacing, float yaw, params string[] props)
    {
        for (var i = 0; i < props.Length; i++)
            Place(props[i], new Vector3(x, 0, startZ + i * spacing), yaw, $"{props[i]} {i}");
    }

    /// <summary>A desk with its screen and keyboard, which go with it when it breaks.</summary>
    public DamageableObject Desk(Vector3 position, float yaw, string name)
    {
        var desk = Place(PropCatalog.Desk, position, yaw, name);
        var extras = BreakableFactory.AddExtras(desk, new Vector3(0, 0.75f, 0.05f),
            PropCatalog.Get(PropCatalog.Monitor).Intact, PropCatalog.Get(PropCatalog.Keyboard).Intact);
        extras.Transform.GetChild(1).LocalPosition = new Vector3(0, 0, -0.22f);
        return desk;
    }

    /// <summary>A solid piece of fitted furniture or a partition: seen, walked into, never broken.</summary>
    public SceneObject Block(string name, Vector3 centre, Vector3 size, Color color) =>
        SceneKit.Solid(Runtime, null, name, centre, size, color);
}
