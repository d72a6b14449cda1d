/*
 * Models the lounge furniture as sketches of named pieces, each builder returning its finished
 * model. Boxes are given by centre and full size, with the floor at y = 0 and the front towards
 * -z. The coffee table's top and the TV's picture come from shared helpers that split them into
 * fragments; the rest is placed by hand so that neighbouring faces meet.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>Lounge and lobby furniture: the sofa, the coffee table and the TV.</summary>
internal static class LoungeProps
{
    private static readonly Color Cushion = Color.Lerp(Teal, TealLight, 0.3f);

    public static PropModel Sofa()
    {
        var s = new PropSketch(PropCatalog.Sofa);
        var frame = s.Piece("Base").Box(new Vector3(0, 0.22f, 0), new Vector3(1.7f, 0.2f, 0.8f), TealDark);
        // The legs stand under the arms, outside the 1.7 wide base, yet belong to the base piece
        // and move with it.
        foreach (var x in new[] { -0.9f, 0.9f })
            foreach (var z in new[] { -0.35f, 0.35f })
                frame.Box(new Vector3(x, 0.06f, z), new Vector3(0.06f, 0.12f, 0.06f), Walnut);
        s.Piece("Back").Box(new Vector3(0, 0.57f, 0.36f), new Vector3(1.7f, 0.5f, 0.18f), Teal);
        // One pass per side: multiplying x by -1 or 1 mirrors the arm, seat, cushion and pillow.
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0 ? "Left" : "Right";
            s.Piece($"{name} Arm").Box(new Vector3(side * 0.925f, 0.39f, 0), new Vector3(0.15f, 0.54f, 0.9f), Teal)
                .Box(new Vector3(side * 0.925f, 0.69f, 0), new Vector3(0.17f, 0.06f, 0.9f), TealDark);
            // Each seat is 0.84 wide and centred 0.425 out, which leaves a 0.01 seam in the
            // middle.
            s.Piece($"Seat {name}").Box(new Vector3(side * 0.425f, 0.39f, -0.08f), new Vector3(0.84f, 0.14f, 0.62f), Cushion);
            var lean = MathX.FromEuler(8, 0, 0);
            // The same turn goes to the piece and to its box, so the two must be changed together.
            s.Piece($"Cushion {name}", lean).Box(new Vector3(side * 0.425f, 0.64f, 0.2f), new Vector3(0.82f, 0.36f, 0.14f), Cushion, lean);
            // The roll takes the opposite sign on each side, 14 degrees left and -14 right, so the
            // pillows tilt symmetrically.
            var tilt = MathX.FromEuler(12, 0, -side * 14);
            s.Piece($"Pillow {name}", tilt).Box(new Vector3(side * 0.66f, 0.63f, 0.06f), new Vector3(0.3f, 0.3f, 0.1f), side < 0 ? Orange : Coral, tilt);
        }
        return s.Build();
    }

    public static PropModel CoffeeTable()
    {
        var s = new PropSketch(PropCatalog.CoffeeTable);
        var planks = BrokenShapes.Planks(s, new Vector3(0, 0.4f, 0), new Vector2(0.5f, 0.275f), 0.04f, Oak, 61, out _);
        // The cup stands on the table top at 0.42 and is part of the third plank, so it goes where
        // that plank goes. This needs at least three planks.
        planks[2].Cylinder(new Vector3(0.25f, 0.465f, 0), 0.04f, 0.09f, Orange, 8);
        var legs = 0;
        foreach (var x in new[] { -0.44f, 0.44f })
            foreach (var z in new[] { -0.22f, 0.22f })
                s.Piece($"Leg {++legs}").Box(new Vector3(x, 0.19f, z), new Vector3(0.05f, 0.38f, 0.05f), Walnut);
        // Its 0.83 by 0.39 size just fills the space between the legs' inner faces. The two thin
        // boxes stacked on it belong to the same piece.
        s.Piece("Shelf").Box(new Vector3(0, 0.12f, 0), new Vector3(0.83f, 0.025f, 0.39f), OakLight)
            .Box(new Vector3(-0.2f, 0.142f, 0), new Vector3(0.3f, 0.02f, 0.22f), Red)
            .Box(new Vector3(-0.19f, 0.162f, 0.01f), new Vector3(0.26f, 0.02f, 0.2f), Teal);
        return s.Build();
    }

    public static PropModel Tv()
    {
        var s = new PropSketch(PropCatalog.Tv);
        s.Piece("Stand").Box(new Vector3(0, 0.0125f, 0.02f), new Vector3(0.36f, 0.025f, 0.2f), Charcoal)
            .Box(new Vector3(0, 0.075f, 0.03f), new Vector3(0.07f, 0.1f, 0.04f), Charcoal);
        s.Piece("Back").Box(new Vector3(0, 0.44f, 0.04f), new Vector3(0.6f, 0.36f, 0.05f), Charcoal);
        // The bezel's front face is at z = -0.015, so the picture at -0.017 sits just before it,
        // inside a border 0.03 wide.
        s.Piece("Bezel").Box(new Vector3(0, 0.44f, 0), new Vector3(1.12f, 0.64f, 0.03f), Black);
        // The picture on the set, a meadow under the sky, breaks with the glass.
        OfficeProps.ScreenShards(s, new Vector3(0, 0.44f, -0.017f), new Vector2(0.53f, 0.29f), new Vector2(0.12f, -0.04f), 71,
            at => at.Y < -0.12f ? Leaf : at.Y < 0 ? LeafDark : Sky, White);
        s.Piece("Speaker").Box(new Vector3(0, 0.14f, -0.005f), new Vector3(0.4f, 0.02f, 0.025f), Graphite)
            .Box(new Vector3(0.17f, 0.14f, -0.019f), new Vector3(0.015f, 0.008f, 0.004f), Orange);
        return s.Build();
    }
}
