using Shatterhouse.Engine.Tests.UI;

namespace Shatterhouse.Engine.Tests.Rendering;

public class EyeClearanceTests
{
    // A shelf board: long, narrow and thin, so that its bounding sphere reaches far past its faces.
    private static readonly Mesh Board = new MeshBuilder().Box(Vector3.Zero, new Vector3(1.8f, 0.3f, 0.02f), Color.White).Build("board");

    // Eye points in the board's own frame, with the clearance the renderer asks for.
    public static TheoryData<string, Vector3, float, bool> Eyes() => new()
    {
        { "against its face", new Vector3(0.2f, 0f, 0.2f), 0.4f, true },
        { "at its end, off its corner", new Vector3(1.1f, 0.25f, 0f), 0.4f, true },
        { "inside it", Vector3.Zero, 0.4f, true },
        { "in its bounding sphere but clear of its face", new Vector3(0f, 0f, 0.6f), 0.4f, false },
        { "beyond its end", new Vector3(1.4f, 0f, 0f), 0.4f, false },
        { "inside it, asking no clearance", Vector3.Zero, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void ARendererIsHiddenOnlyWhereTheEyeNearsItsTurnedAndScaledBox(string where, Vector3 local, float clearance, bool hidden)
    {
        MeshRenderer? board = null;
        using var world = new HeadlessWorld(rt =>
        {
            var parent = rt.Create("Shelf");
            parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            var obj = parent.CreateChild("Board", new Vector3(6, 2, -4));
            obj.Transform.LocalScale = new Vector3(2, 2, 2);
            obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, -0.4f);
            board = obj.AddComponent<MeshRenderer>();
            board.Mesh = Board;
            board.EyeClearance = clearance;
        });
        // The parent's half scale and the board's double scale cancel: local metres are world metres.
        var eye = board!.Transform.TransformPoint(local);
        Assert.True(board.HiddenFrom(eye) == hidden, where);
    }
}
