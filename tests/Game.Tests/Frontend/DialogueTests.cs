/*
 * Checks spoken dialogue lines and their subtitles in Level 1. A slug given to the dialogue
 * manager sets the subtitle text and, when voices are on, starts a clip on the manager's single
 * audio source. The tests read those two outputs, the subtitle and the source, through the two
 * small helpers at the top. The last test stores a language before the level loads and checks
 * which folder the clip is taken from.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public class DialogueTests
{
    private static AudioSource Voice(GameWorld world) => DialogueManager.Of(world.Runtime)!.audioSource!;

    private static UIText Subtitle(GameWorld world) => world.UI.dialogueTxt!;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PlayDialogue_AlwaysShowsTheSubtitle_AndSpeaksOnlyWithVoicesOn(bool voices, bool heard)
    {
        using var world = GameWorld.In("Level 1");
        GameController.Of(world.Runtime)!.voiceTurnOn = voices;

        DialogueManager.Of(world.Runtime)!.PlayDialogue("door_locked");
        Assert.True(Subtitle(world).SceneObject.Active);
        Assert.Equal("The door is locked.", Subtitle(world).Text);
        Assert.Equal(heard, Voice(world).IsPlaying);
    }

    [Fact]
    public void UnknownSlug_ShowsTextIsMissing_AndSilencesTheLineBefore()
    {
        using var world = GameWorld.In("Level 1");
        DialogueManager.Of(world.Runtime)!.PlayDialogue("door_locked");
        // The first line is there to be cut off: without it, a silent source would prove nothing
        // about the unknown slug.
        DialogueManager.Of(world.Runtime)!.PlayDialogue("no_such_line");
        Assert.Equal(LocalizationManager.MissingText, Subtitle(world).Text);
        Assert.False(Voice(world).IsPlaying);
    }

    [Fact]
    public void SecondLine_CutsTheFirstVoice_AndItsSubtitleGetsAFreshTime()
    {
        using var world = GameWorld.In("Level 1");
        var dialogue = DialogueManager.Of(world.Runtime)!;
        dialogue.PlayDialogue("level_locked"); // 27 characters: 2.7 s
        world.StepFor(0.3f);
        // 0.3 s into the first line, 2.4 s of it are left. The second must still show after 1.2 s
        // and be gone after 1.35 s; if the first line's time still counted, the subtitle would
        // stay up at that point.
        dialogue.PlayDialogue("need_key"); // 13 characters: 1.3 s from now

        Assert.Same(world.Runtime.Resources.Load<AudioClip>("Dialogues/en/need_key"), Voice(world).Clip);
        Assert.True(Voice(world).IsPlaying);
        Assert.True(Voice(world).Time < 0.05f);
        Assert.Equal("I need a key.", Subtitle(world).Text);
        world.StepFor(1.2f);
        Assert.True(Subtitle(world).SceneObject.Active);
        world.StepFor(0.15f);
        Assert.False(Subtitle(world).SceneObject.Active);
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "The door is locked.")]
    [InlineData(1, "I need a key.")]
    [InlineData(2, null)] // equal to the number of slugs
    public void GetText_ShowsTheLineAtItsIndex_WithoutVoice(int stateID, string? shown)
    {
        using var world = GameWorld.In("Level 1");
        var text = world.Scene.Create("Sign").AddComponent(new LocalaizedText { slugs = ["door_locked", "need_key"] }) as LocalaizedText;

        text!.GetText(stateID);
        Assert.Equal(shown != null, Subtitle(world).SceneObject.Active);
        if (shown != null) Assert.Equal(shown, Subtitle(world).Text);
        Assert.False(Voice(world).IsPlaying);
    }

    [Fact]
    public void Voice_FollowsTheScenesLanguage_AndFallsBackToEnglish()
    {
        using var world = new GameWorld();
        var resources = world.Runtime.Resources;
        var englishOnly = new AudioClip("only_en", 16000, new float[1600]);
        resources.Register("Dialogues/en/only_en", englishOnly);
        // The language has to be stored before the load, because a scene takes up the choice as it
        // loads.
        GameLanguage.Store(world.Settings, GameLanguage.Russian);
        world.Load("Level 1");

        DialogueManager.Of(world.Runtime)!.PlayDialogue("door_locked");
        Assert.Same(resources.Load<AudioClip>("Dialogues/ru/door_locked"), Voice(world).Clip);
        // Without this check, a Russian path that fell back to the English clip would pass the
        // line above.
        Assert.NotSame(resources.Load<AudioClip>("Dialogues/en/door_locked"), Voice(world).Clip);
        Assert.Equal("Дверь заперта.", Subtitle(world).Text);
        // The path names no language. The Russian folder has no such clip, so the one registered
        // under the English folder must come back.
        Assert.Same(englishOnly, resources.Load<AudioClip>("Dialogues/only_en"));
    }
}
