/*
 * Pins down the order in which one runtime frame runs its steps. An input source, an engine system
 * and a component write to one shared Journal as they are called, and the test compares the lines
 * with the expected sequence. The first recorded frame covers a scene load, creation, start, a
 * trigger and destruction. A second scenario keeps its component alive for longer, to show where a
 * waiting routine resumes.
 */
using Shatterhouse.Engine.Tests.Physics;

namespace Shatterhouse.Engine.Tests.Core;

public class FrameTableTests
{
    private const float FixedStep = 0.02f;

    private sealed class Journal
    {
        public readonly List<string> Lines = new();
        /// <summary>
        /// Off until the frame of interest, so that set-up frames leave no lines.
        /// </summary>
        public bool Recording;

        public void Note(string line)
        {
            if (Recording) Lines.Add(line);
        }
    }

    /// <summary>A system that notes every phase it is called for.</summary>
    private sealed class JournalSystem : EngineSystem
    {
        public JournalSystem(Runtime runtime) { }

        /// <summary>
        /// Starts with a private, silent journal so that hooks can run before the test assigns the
        /// shared one.
        /// </summary>
        public Journal Journal = new();

        public override void AfterInput() => Journal.Note("systems after input");
        public override void PhysicsStep(float step) => Journal.Note("systems physics step");
        public override void PointerEvents() => Journal.Note("pointer events");
        public override void AfterFrame() => Journal.Note("systems after frame hooks");
        public override void Visibility() => Journal.Note("visibility");
    }

    private sealed class JournalInput : IInputSource
    {
        public Journal Journal = new();

        public void Poll(Runtime runtime, InputState input) => Journal.Note("input");
    }

    /// <summary>Notes its hooks; destroys itself in its first frame hook, and runs a one-frame routine from its start.</summary>
    private sealed class Noter : Component
    {
        public Journal Journal = new();
        public bool DestroyInFrame = true;

        protected override void OnCreated() => Journal.Note("creation");
        protected override void OnStart()
        {
            Journal.Note("start");
            StartRoutine(Resume());
        }

        protected override void OnPhysicsStep() => Journal.Note("physics-step hook");
        protected override void OnTriggerEntered(Collider other) => Journal.Note("trigger entered");
        protected override void OnFrame()
        {
            Journal.Note("frame hook");
            // Destroy is deferred: "visibility" still comes before "destroyed" in the expected
            // lines.
            if (DestroyInFrame) Destroy(SceneObject);
        }

        protected override void OnDestroyed() => Journal.Note("destroyed");

        private IEnumerator<Wait> Resume()
        {
            // Waits into a later frame, so a component destroyed in its first frame never gets to
            // the note below.
            yield return Wait.Frame;
            Journal.Note("routine resumed");
        }
    }

    private sealed class LoadNext : Component
    {
        protected override void OnFrame() => Runtime.Scenes.Load("Table");
    }

    [Fact]
    public void Frame_RunsItsStepsInTheOrderOfTheFrameTable()
    {
        using var world = new TestWorld();
        var journal = new Journal();
        world.Runtime.System<JournalSystem>().Journal = journal;
        world.Runtime.InputSource = new JournalInput { Journal = journal };
        world.Runtime.Scenes.Register("Table", scene =>
        {
            // A character body standing inside a trigger volume: the first physics step reports it entering.
            var volume = PhysicsScenes.Block(scene, "Volume", new Vector3(0f, 1f, 0f), new Vector3(3f, 3f, 3f));
            volume.IsTrigger = true;
            var walker = PhysicsScenes.Walker(scene, Vector3.Zero);
            // The journal is assigned after AddComponent returns, yet "creation" is expected in
            // it, so OnCreated has to run after the scene is built.
            walker.SceneObject.AddComponent<Noter>().Journal = journal;
        });
        // The loader asks for "Table" from a frame hook, and the load is carried out at the start
        // of the following frame.
        world.Load("Before", scene => scene.Create("Loader").AddComponent<LoadNext>());

        // Frames as long as the fixed step take exactly one physics step each.
        world.Step(1, FixedStep);
        // Recording starts after the frame that requests the load, so the first line is the
        // creation and not that frame's input.
        journal.Recording = true;
        world.Step(1, FixedStep);

        Assert.Equal(new[]
        {
            "creation",                     // 1 the load asked for last frame
            "input", "systems after input", // 2
            "start",                        // 3
            "physics-step hook", "trigger entered", "systems physics step", // 4
            "pointer events",               // 5
            "frame hook", "systems after frame hooks", // 6
            "visibility",                   // 8
            "destroyed",                    // 9
        }, journal.Lines);

        // 7 needs a wait that began in an earlier frame: a routine started by a start hook.
        var timed = world.Scene.Create("Timed").AddComponent<Noter>();
        timed.Journal = journal;
        // The component must survive its first frame, or its routine would end with it before
        // resuming.
        timed.DestroyInFrame = false;
        world.Step(1, FixedStep);
        // Drops the frame in which the component started and its routine began to wait; only the
        // frame that resumes it is compared. The walker's component is already destroyed, so no
        // trigger line appears.
        journal.Lines.Clear();
        world.Step(1, FixedStep);

        Assert.Equal(new[]
        {
            "input", "systems after input",
            "physics-step hook", "systems physics step",
            "pointer events",
            "frame hook", "systems after frame hooks",
            "routine resumed",              // 7
            "visibility",
        }, journal.Lines);
    }
}
