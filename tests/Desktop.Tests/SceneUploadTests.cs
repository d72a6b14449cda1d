using Shatterhouse.Content;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Desktop.Tests;

public class SceneUploadTests
{
    // The first frame of a level must draw, not upload: every mesh of the scene, the hidden pieces of
    // its breakables included, is on the card once the load is over, before anything is drawn.
    [WindowFact]
    public void LevelLoad_PutsEveryMeshOfTheScene_OnTheCard_BeforeTheFirstDraw()
    {
        Assert.True(TestDisplay.UseInThisProcess(out var reason), reason);
        var data = Directory.CreateTempSubdirectory("shatterhouse-upload-").FullName;
        Assert.True(DesktopWindow.Open(640, 360, "upload test", vsync: false));
        try
        {
            var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data });
            ContentRegistry.Register(runtime);
            using var renderer = new DesktopRenderer(runtime);
            runtime.Scenes.LoadNow("Level 1");
            var renderers = new List<MeshRenderer>();
            foreach (var root in runtime.Scenes.Active.Roots) root.FindAllInDescendants(renderers, includeInactive: true);
            Assert.Contains(renderers, r => !r.EnabledInTree);
            var missing = renderers.Where(r => r.Mesh != null && r.Mesh.BackendHandle == null).Select(r => r.Name).ToList();
            Assert.True(missing.Count == 0, "not uploaded: " + string.Join(", ", missing.Take(10)));
            runtime.Shutdown();
        }
        finally
        {
            DesktopWindow.Close();
            Directory.Delete(data, recursive: true);
        }
    }
}
