/*
 * Builds three breakable props as sets of separately flying pieces. Each public method opens a
 * PropSketch, draws into the builder that every Piece call returns, and ends with Build, which
 * re-centres the pieces and joins them into the intact mesh, so drawing has to be finished by
 * then. Coordinates are in prop space, with y = 0 on the floor and the front towards -Z. Shapes
 * chained on one builder break off as one piece. Nothing is cached, so each call makes a new
 * model.
 */
using static Shatterhouse.Content.Art.Palette;

namespace Shatterhouse.Content.Art;

/// <summary>Things that hold things: the wooden crate, the bookshelf, the filing cabinet.</summary>
internal static class StorageProps
{
    /// <summary>
    /// Ten colours for the eight upright books of a row, so no colour repeats among them; a shorter
    /// list could.
    /// </summary>
    private static readonly Color[] BookColors = [Red, Teal, Orange, Navy, Yellow, Leaf, Plum, Cream, Coral, TealDark];

    public static PropModel Crate()
    {
        var s = new PropSketch(PropCatalog.Crate);
        CratePanel(s.Piece("Front"), new Vector3(0, 0.4f, -0.38f), Quaternion.Identity, 0.8f, 0.8f, PanelTrim.Braced);
        CratePanel(s.Piece("Back"), new Vector3(0, 0.4f, 0.38f), MathX.FromEuler(0, 180, 0), 0.8f, 0.8f, PanelTrim.Braced);
        // The side walls are 0.72 wide because the front and back planks have their inner faces at
        // z = ±0.36; at 0.8 they would run through them.
        CratePanel(s.Piece("Left"), new Vector3(-0.38f, 0.4f, 0), MathX.FromEuler(0, 90, 0), 0.72f, 0.8f, PanelTrim.Braced);
        CratePanel(s.Piece("Right"), new Vector3(0.38f, 0.4f, 0), MathX.FromEuler(0, -90, 0), 0.72f, 0.8f, PanelTrim.Braced);
        LooseLid(s, new Vector3(0, 0.78f, 0), MathX.FromEuler(90, 0, 0), 0.72f, 0.72f);
        // The outside faces down here and already lies at y = 0. Trim would reach 0.02 below the
        // floor and pull the prop's bounds, and so its collider, down with it.
        CratePanel(s.Piece("Bottom"), new Vector3(0, 0.02f, 0), MathX.FromEuler(-90, 0, 0), 0.72f, 0.72f, PanelTrim.None);
        return s.Build();
    }

    public static PropModel Bookshelf()
    {
        var s = new PropSketch(PropCatalog.Bookshelf);
        s.Piece("Left Side").Box(new Vector3(-0.435f, 0.9f, 0), new Vector3(0.03f, 1.8f, 0.32f), Oak);
        s.Piece("Right Side").Box(new Vector3(0.435f, 0.9f, 0), new Vector3(0.03f, 1.8f, 0.32f), Oak);
        s.Piece("Top").Box(new Vector3(0, 1.785f, 0), new Vector3(0.84f, 0.03f, 0.32f), OakLight);
        s.Piece("Plinth").Box(new Vector3(0, 0.04f, 0), new Vector3(0.84f, 0.08f, 0.32f), Walnut);
        // The sizes are half extents, height first to match the UnitY axis passed to Slab: 0.925 ±
        // 0.845 runs from the plinth's top at 0.08 to the underside of the top at 1.77. Both
        // halves use the same centre and axes so that they meet again in the intact mesh.
        var (lower, upper) = BrokenShapes.Halves(new Vector2(0.845f, 0.42f), 0.12f, 0.1f, 111);
        BrokenShapes.Slab(s.Piece("Back Lower"), new Vector3(0, 0.925f, 0.155f), Vector3.UnitY, Vector3.UnitX, lower, 0.01f, Cream);
        BrokenShapes.Slab(s.Piece("Back Upper"), new Vector3(0, 0.925f, 0.155f), Vector3.UnitY, Vector3.UnitX, upper, 0.01f, Cream);
        for (var k = 0; k < 3; k++)
            s.Piece($"Shelf {k + 1}").Box(new Vector3(0, 0.5125f + 0.42f * k, -0.005f), new Vector3(0.84f, 0.025f, 0.3f), OakLight);
        // Each shelf height is the top face of what carries the row: the plinth at 0.08, then
        // 0.5125 + 0.0125 = 0.525 and 0.945. Move a shelf and its row must follow. A row is one
        // piece and falls as a block.
        BookRow(s.Piece("Books 1"), 0.08f, 0.3f, 1);
        BookRow(s.Piece("Books 2"), 0.525f, 0.26f, 2);
        BookRow(s.Piece("Books 3"), 0.945f, 0.28f, 3);
        return s.Build();
    }

    public static PropModel FilingCabinet()
    {
        var s = new PropSketch(PropCatalog.FilingCabinet);
        s.Piece("Left Side").Box(new Vector3(-0.22f, 0.67f, 0), new Vector3(0.02f, 1.26f, 0.6f), LightGray);
        s.Piece("Right Side").Box(new Vector3(0.22f, 0.67f, 0), new Vector3(0.02f, 1.26f, 0.6f), LightGray);
        s.Piece("Top").Box(new Vector3(0, 1.31f, 0), new Vector3(0.46f, 0.02f, 0.6f), Steel);
        s.Piece("Back").Box(new Vector3(0, 0.67f, 0.29f), new Vector3(0.42f, 1.26f, 0.02f), LightGray);
        s.Piece("Plinth").Box(new Vector3(0, 0.02f, 0.01f), new Vector3(0.44f, 0.04f, 0.56f), Graphite);
        for (var k = 0; k < 4; k++)
        {
            // Four drawers share the 1.26 between plinth and top, 0.315 each, and y is the middle
            // of its share: 0.1975 for the first. At 0.305 tall they leave gaps of 0.01.
            var y = 0.04f + 0.315f * k + 0.1575f;
            s.Piece($"Drawer {k + 1}").Box(new Vector3(0, y, -0.29f), new Vector3(0.42f, 0.305f, 0.02f), Teal)
                .Box(new Vector3(0, y + 0.06f, -0.305f), new Vector3(0.14f, 0.025f, 0.012f), SteelLight)
                .Box(new Vector3(0, y - 0.04f, -0.302f), new Vector3(0.1f, 0.05f, 0.004f), PaperWhite);
        }
        return s.Build();
    }

    /// <summary>
    /// One wall of the crate, drawn flat (planks along X, outside towards -Z) and turned into place:
    /// three planks, and on the walls a frame of battens with a diagonal brace.
    /// </summary>
    private static void CratePanel(MeshBuilder b, Vector3 center, Quaternion turn, float width, float height, PanelTrim trim)
    {
        // Concatenate applies the spin first, in the panel's own plane, and the wall's turn
        // second; swapped, the diagonal brace would tilt out of the plane on the side walls.
        void Board(Vector3 local, Vector3 size, Color color, Quaternion? spin = null) =>
            b.Box(center + Vector3.Transform(local, turn), size, color, Quaternion.Concatenate(spin ?? Quaternion.Identity, turn));
        var plank = height / 3;
        for (var i = 0; i < 3; i++)
            Board(new Vector3(0, -height / 2 + plank * (i + 0.5f), 0), new Vector3(width, plank - 0.006f, 0.04f), i % 2 == 0 ? Pine : PineDark);
        if (trim == PanelTrim.None) return;
        if (trim == PanelTrim.Battens)
        {
            Board(new Vector3(-width / 3, 0, -0.03f), new Vector3(0.07f, height - 0.02f, 0.02f), PineDark);
            Board(new Vector3(width / 3, 0, -0.03f), new Vector3(0.07f, height - 0.02f, 0.02f), PineDark);
            return;
        }
        const float batten = 0.07f;
        Board(new Vector3(0, -height / 2 + batten / 2, -0.03f), new Vector3(width, batten, 0.02f), Oak);
        Board(new Vector3(0, height / 2 - batten / 2, -0.03f), new Vector3(width, batten, 0.02f), Oak);
        var inner = height - 2 * batten;
        Board(new Vector3(-width / 2 + batten / 2, 0, -0.03f), new Vector3(batten, inner, 0.02f), Oak);
        Board(new Vector3(width / 2 - batten / 2, 0, -0.03f), new Vector3(batten, inner, 0.02f), Oak);
        // The brace follows the diagonal of the opening inside the frame. For a 0.8 square wall
        // that is 0.66 by 0.66, so 45 degrees. Taking one batten width off its length keeps the
        // square-cut ends from running over the frame, and 0.018 instead of 0.02 keeps its face
        // just behind the frame's.
        var span = new Vector2(width - 2 * batten, inner);
        var angle = MathF.Atan2(span.Y, span.X) * MathX.Rad2Deg;
        Board(new Vector3(0, 0, -0.03f), new Vector3(span.Length() - batten, batten * 0.9f, 0.018f), Oak, MathX.FromEuler(0, 0, angle));
    }

    private enum PanelTrim { None, Battens, Braced }

    /// <summary>
    /// The crate's lid, drawn as <see cref="CratePanel"/> draws a battened panel, but coming apart at
    /// the nails under a blow: its three boards and the pair of battens each fly on their own.
    /// </summary>
    private static void LooseLid(PropSketch s, Vector3 center, Quaternion turn, float width, float height)
    {
        // Moves only a board's centre into prop space, so the same turn must also go to Box or the
        // boards would stand upright.
        Vector3 At(Vector3 local) => center + Vector3.Transform(local, turn);
        var plank = height / 3;
        for (var i = 0; i < 3; i++)
            s.Piece($"Lid Board {i + 1}").Box(At(new Vector3(0, -height / 2 + plank * (i + 0.5f), 0)), new Vector3(width, plank - 0.006f, 0.04f), i % 2 == 0 ? Pine : PineDark, turn);
        s.Piece("Lid Battens").Box(At(new Vector3(-width / 3, 0, -0.03f)), new Vector3(0.07f, height - 0.02f, 0.02f), PineDark, turn)
            .Box(At(new Vector3(width / 3, 0, -0.03f)), new Vector3(0.07f, height - 0.02f, 0.02f), PineDark, turn);
    }

    /// <summary>A row of books standing on a shelf, widths, heights and colours varied by a fixed seed.</summary>
    private static void BookRow(MeshBuilder b, float shelfTop, float maxHeight, int seed)
    {
        var rng = new Random(seed * 7919);
        var x = -0.4f;
        for (var i = 0; i < 8; i++)
        {
            // Width is drawn before height from the one seeded generator; swapping or adding draws
            // changes every book after it.
            var w = 0.035f + 0.03f * (float)rng.NextDouble();
            var h = maxHeight * (0.7f + 0.3f * (float)rng.NextDouble());
            var color = BookColors[(seed * 3 + i) % BookColors.Length];
            b.Box(new Vector3(x + w / 2, shelfTop + h / 2, -0.02f), new Vector3(w, h, 0.22f), color);
            x += w + 0.003f;
        }
        var lean = MathX.FromEuler(0, 0, -18);
        var lh = maxHeight * 0.8f;
        // The centre height of a leaning book is half its length times cos 18°. The extra 0.012
        // keeps its low corner, about 0.005 below the middle of its base, out of the shelf.
        b.Box(new Vector3(x + 0.05f, shelfTop + lh / 2 * MathF.Cos(18 * MathX.Deg2Rad) + 0.012f, -0.02f), new Vector3(0.035f, lh, 0.2f), BookColors[seed % BookColors.Length], lean);
    }
}
