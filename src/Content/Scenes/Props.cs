/*
 * Assembles furniture from coloured primitives, each method returning an unfinished MeshBuilder on
 * which the caller calls Build with a mesh name. Shapes are given by their centre and full size
 * with Y up, so a part's underside is its centre height less half its height. Most pieces rest on
 * y = 0, but Window is centred on its origin and has to be lifted by whoever places it. Chair,
 * sofa and bookcase have their backs towards -Z, while the door's face looks that way.
 */
namespace Shatterhouse.Content.Scenes;

/// <summary>Low-poly furniture of the office and the lobby, each a mesh builder with its origin on the floor; colours from the shared palette.</summary>
internal static class Props
{
    public static MeshBuilder Desk(Color top, Color legs)
    {
        var m = new MeshBuilder().Box(new Vector3(0, 0.74f, 0), new Vector3(1.6f, 0.06f, 0.8f), top);
        foreach (var x in new[] { -0.74f, 0.74f })
            foreach (var z in new[] { -0.34f, 0.34f })
                m.Box(new Vector3(x, 0.36f, z), new Vector3(0.06f, 0.72f, 0.06f), legs);
        // A solid block under one end: it spans x 0.25 to 0.75 and rises to 0.71, exactly the
        // underside of the top.
        m.Box(new Vector3(0.5f, 0.4f, 0), new Vector3(0.5f, 0.62f, 0.7f), legs);
        return m;
    }

    public static MeshBuilder Chair(Color seat)
    {
        var m = new MeshBuilder()
            .Box(new Vector3(0, 0.47f, 0), new Vector3(0.5f, 0.08f, 0.5f), seat)
            .Box(new Vector3(0, 0.82f, -0.23f), new Vector3(0.48f, 0.6f, 0.07f), seat)
            .Cylinder(new Vector3(0, 0.25f, 0), 0.04f, 0.42f, Palette.Steel, 8);
        for (var i = 0; i < 5; i++)
        {
            // Five feet, 72 degrees apart. Each is 0.32 long and centred 0.16 out, so it reaches
            // from the hub to 0.32; turning it by the same angle points its long side outwards.
            var a = i * MathF.Tau / 5;
            m.Box(new Vector3(MathF.Sin(a) * 0.16f, 0.04f, MathF.Cos(a) * 0.16f), new Vector3(0.06f, 0.05f, 0.32f), Palette.Graphite,
                MathX.FromEuler(0, a * MathX.Rad2Deg, 0));
        }
        return m;
    }

    /// <summary>
    /// Height scales the stem and leaves above a pot fixed at 0.4, and is not the total: the upper
    /// ball tops out at 0.45 + 0.87 * height, or 1.32 for a height of 1.
    /// </summary>
    public static MeshBuilder Plant(float height)
    {
        return new MeshBuilder()
            .Frustum(new Vector3(0, 0.2f, 0), 0.18f, 0.24f, 0.4f, Palette.Terracotta, 8)
            .Cylinder(new Vector3(0, 0.4f + height * 0.2f, 0), 0.03f, height * 0.4f, Palette.Walnut, 6)
            .Sphere(new Vector3(0, 0.45f + height * 0.55f, 0), height * 0.32f, Palette.Leaf, 4, 7)
            .Sphere(new Vector3(0.12f, 0.45f + height * 0.35f, 0.05f), height * 0.22f, Palette.LeafDark, 4, 7);
    }

    public static MeshBuilder Bookshelf(Color wood)
    {
        var m = new MeshBuilder()
            .Box(new Vector3(-0.58f, 1, 0), new Vector3(0.04f, 2, 0.4f), wood)
            .Box(new Vector3(0.58f, 1, 0), new Vector3(0.04f, 2, 0.4f), wood)
            .Box(new Vector3(0, 1, -0.19f), new Vector3(1.2f, 2, 0.02f), Color.Lerp(wood, Palette.Charcoal, 0.3f));
        Color[] spines = { Palette.Coral, Palette.Teal, Palette.Gold, Palette.Navy, Palette.PaperWhite, Palette.Leaf };
        for (var shelf = 0; shelf < 5; shelf++)
        {
            // Boards stand at 0.02, 0.5, 0.98, 1.46 and 1.94; the last closes the top and carries
            // no books.
            var y = 0.02f + shelf * 0.48f;
            m.Box(new Vector3(0, y, 0), new Vector3(1.16f, 0.04f, 0.4f), wood);
            if (shelf == 4) continue;
            var x = -0.52f;
            // The loop ends on position, not on b, which only varies the books. Any four in a row
            // use all four widths (0.05 to 0.095) and advance x by 0.33 with gaps, so the
            // thirteenth book starts at 0.47 and is the last.
            for (var b = 0; x < 0.5f; b++)
            {
                // Remainders instead of random numbers give the same shelf on every build. Heights
                // come out as 0.28, 0.32 or 0.36, below the 0.44 clear between boards.
                var w = 0.05f + (b * 7 + shelf * 3) % 4 * 0.015f;
                var h = 0.28f + (b * 5 + shelf) % 3 * 0.04f;
                m.Box(new Vector3(x + w / 2, y + 0.02f + h / 2, 0.02f), new Vector3(w, h, 0.26f), spines[(b + shelf * 2) % spines.Length]);
                x += w + 0.01f;
            }
        }
        return m;
    }

    public static MeshBuilder Sofa(Color cloth)
    {
        var dark = Color.Lerp(cloth, Palette.Charcoal, 0.25f);
        // The cushions rest on the base at 0.37 and leave a gap of 0.04 between them; the arms
        // bring the full width to 2.06.
        return new MeshBuilder()
            .Box(new Vector3(0, 0.22f, 0), new Vector3(2.0f, 0.3f, 0.9f), dark)
            .Box(new Vector3(-0.48f, 0.45f, 0.05f), new Vector3(0.92f, 0.16f, 0.78f), cloth)
            .Box(new Vector3(0.48f, 0.45f, 0.05f), new Vector3(0.92f, 0.16f, 0.78f), cloth)
            .Box(new Vector3(0, 0.7f, -0.36f), new Vector3(2.0f, 0.6f, 0.2f), cloth)
            .Box(new Vector3(-0.95f, 0.5f, 0), new Vector3(0.16f, 0.5f, 0.9f), dark)
            .Box(new Vector3(0.95f, 0.5f, 0), new Vector3(0.16f, 0.5f, 0.9f), dark);
    }

    public static MeshBuilder WaterCooler()
    {
        // The bottle is centred at 1.22 and 0.44 tall, so it stands on the body's top at 1.0.
        return new MeshBuilder()
            .Box(new Vector3(0, 0.5f, 0), new Vector3(0.36f, 1.0f, 0.36f), Palette.PaperWhite)
            .Box(new Vector3(0, 0.75f, 0.19f), new Vector3(0.2f, 0.1f, 0.04f), Palette.Steel)
            .Cylinder(new Vector3(0, 1.22f, 0), 0.15f, 0.44f, Palette.Sky, 10);
    }

    public static MeshBuilder ReceptionDesk(Color front, Color top)
    {
        return new MeshBuilder()
            .Box(new Vector3(0, 0.55f, 0), new Vector3(3.2f, 1.1f, 0.7f), front)
            .Box(new Vector3(0, 1.12f, 0.05f), new Vector3(3.3f, 0.05f, 0.85f), top)
            .Box(new Vector3(0, 0.75f, 0.36f), new Vector3(2.6f, 0.1f, 0.02f), Palette.Gold);
    }

    public static MeshBuilder Rug(Vector2 size, Color main, Color border)
    {
        // The main field's top lies 0.007 above the border's, which keeps the two from flickering
        // in one plane. It is inset 0.15 on each side, so both sides of size must exceed 0.3;
        // size.Y runs along Z.
        return new MeshBuilder()
            .Box(new Vector3(0, 0.005f, 0), new Vector3(size.X, 0.01f, size.Y), border)
            .Box(new Vector3(0, 0.012f, 0), new Vector3(size.X - 0.3f, 0.01f, size.Y - 0.3f), main);
    }

    public static MeshBuilder Window(Vector2 size, Color frame, Color glass)
    {
        // Here size.Y is the height. The frame is shifted towards +Z and stands out 0.04 beyond
        // the glass on that side, so +Z has to be turned into the room.
        return new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(size.X, size.Y, 0.04f), glass)
            .Box(new Vector3(0, size.Y / 2, 0.02f), new Vector3(size.X + 0.1f, 0.08f, 0.08f), frame)
            .Box(new Vector3(0, -size.Y / 2, 0.02f), new Vector3(size.X + 0.1f, 0.08f, 0.08f), frame)
            .Box(new Vector3(size.X / 2, 0, 0.02f), new Vector3(0.08f, size.Y, 0.08f), frame)
            .Box(new Vector3(-size.X / 2, 0, 0.02f), new Vector3(0.08f, size.Y, 0.08f), frame)
            .Box(new Vector3(0, 0, 0.02f), new Vector3(0.05f, size.Y, 0.06f), frame);
    }

    /// <summary>A door leaf in its frame, its face towards -Z.</summary>
    public static MeshBuilder Door(Color leaf, Color frame, Color handle)
    {
        // The posts' inner edges at 0.5 meet the leaf's sides. Handle and inset both start at the
        // leaf's face, z = -0.04, and stand out towards -Z.
        return new MeshBuilder()
            .Box(new Vector3(0, 1.05f, 0), new Vector3(1.0f, 2.1f, 0.08f), leaf)
            .Box(new Vector3(-0.56f, 1.1f, -0.02f), new Vector3(0.12f, 2.2f, 0.14f), frame)
            .Box(new Vector3(0.56f, 1.1f, -0.02f), new Vector3(0.12f, 2.2f, 0.14f), frame)
            .Box(new Vector3(0, 2.2f, -0.02f), new Vector3(1.24f, 0.12f, 0.14f), frame)
            .Box(new Vector3(0.36f, 1.0f, -0.07f), new Vector3(0.16f, 0.04f, 0.06f), handle)
            .Box(new Vector3(0, 1.5f, -0.045f), new Vector3(0.7f, 0.7f, 0.01f), Color.Lerp(leaf, Palette.PaperWhite, 0.2f));
    }
}
