/*
 * Checks how the sound hub and the sources subscribed to it work together: starting and stopping
 * by name, pausing, volumes and music clips. Most of the tests build a small scene in an empty
 * world, with a hub and silent sources made by the two helpers, then call the hub and look at the
 * audio sources behind it. The later ones load scenes of the game to check the sources placed
 * there and the order in which a game pause reaches them. A source subscribes when its scene
 * starts, so hub calls come after the load.
 */
using static Shatterhouse.Game.Frontend.SoundManager;

namespace Shatterhouse.Game.Tests.Frontend;

public class SoundHubTests
{
    /// <summary>
    /// 16000 samples at a rate of 16000 last one second, long enough to be still playing at the
    /// half-second checks. The tests share this one clip.
    /// </summary>
    private static readonly AudioClip Second = new("second", 16000, new float[16000]);

    private static SoundManager Hub(Scene scene) => scene.Create("Hub").AddComponent<SoundManager>();

    /// <summary>
    /// Takes a component already filled in by the caller, so its name or clips are set before it is
    /// attached and started. The audio source goes on first, with play-on-awake off: whatever plays
    /// later was started by the hub.
    /// </summary>
    private static T Source<T>(Scene scene, string name, T component) where T : MAudioSource
    {
        var obj = scene.Create(name);
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Second;
        obj.AddComponent(component);
        return component;
    }

    [Fact]
    public void PlaySound_StartsEverySourceOfThatName_AndAPlayingOneGoesOnWithoutRestarting()
    {
        using var world = new GameWorld(content: false);
        SoundBase[] applause = [];
        SoundBase? swing = null;
        world.Load("Hub", scene =>
        {
            Hub(scene);
            applause = [Source(scene, "A", new SoundBase { SoundName = SoundName.Applause }), Source(scene, "B", new SoundBase { SoundName = SoundName.Applause })];
            swing = Source(scene, "S", new SoundBase { SoundName = SoundName.Swing });
        });
        var hub = SoundManager.Of(world.Runtime)!;
        hub.PlaySound(SoundName.Applause);
        Assert.All(applause, a => Assert.True(a.audioSource!.IsPlaying));
        Assert.False(swing!.audioSource!.IsPlaying);

        // Half a second into the one-second clip, a second call must leave the position beyond
        // 0.4; a restart would put it back near 0.
        world.StepFor(0.5f);
        hub.PlaySound(SoundName.Applause);
        Assert.All(applause, a => Assert.True(a.audioSource!.Time > 0.4f, $"restarted at {a.audioSource.Time}"));

        hub.StopSound(SoundName.Applause);
        Assert.All(applause, a => Assert.False(a.audioSource!.IsPlaying));
    }

    [Fact]
    public void Pause_MarksEverySource_AndResume_LeavesTheSilentOnesSilent()
    {
        using var world = new GameWorld(content: false);
        SoundBase? playing = null, silent = null;
        world.Load("Hub", scene =>
        {
            Hub(scene);
            playing = Source(scene, "Playing", new SoundBase { SoundName = SoundName.Hit });
            silent = Source(scene, "Silent", new SoundBase { SoundName = SoundName.Punch });
        });
        var hub = SoundManager.Of(world.Runtime)!;
        hub.PlaySound(SoundName.Hit);

        hub.PasueAllAudio();
        // The pause flag is set on the silent source too, so it cannot tell which sources were
        // playing. Resuming has to clear both flags yet start just the one that was interrupted.
        Assert.True(playing!.isPaused && silent!.isPaused);
        Assert.False(playing.audioSource!.IsPlaying);
        world.StepFor(0.3f);
        hub.ResumePauseAudio();
        Assert.False(playing.isPaused || silent!.isPaused);
        Assert.True(playing.audioSource.IsPlaying);
        Assert.False(silent!.audioSource!.IsPlaying);
    }

    [Fact]
    public void SetMusicVolume_StoresIt_AndAPlayerStartedLaterInAnotherSceneTakesIt()
    {
        using var world = new GameWorld(content: false);
        MusicBaseScript? first = null;
        world.Load("One", scene =>
        {
            Hub(scene);
            first = Source(scene, "Radio", new MusicBaseScript());
        });
        SoundManager.Of(world.Runtime)!.SetMusicVolume(0.5f);
        Assert.Equal(0.5f, first!.audioSource!.Volume);
        // Reads the file on disk, so a volume kept in memory alone would fail.
        Assert.Contains("\"MusicVolume\":0.5", File.ReadAllText(Path.Combine(world.DataDirectory, SettingsStore.FileName)));

        MusicBaseScript? later = null;
        // This scene creates no hub of its own. That the player subscribes and starts at 0.5 shows
        // that the hub from the first scene outlives the load.
        world.Load("Two", scene => later = Source(scene, "Radio", new MusicBaseScript()));
        Assert.Equal(0.5f, later!.audioSource!.Volume);
        Assert.True(later.isSubscribed);
    }

    /// <summary>
    /// The scene has a music player but no sound source, so a change of the sound volume finds no
    /// listener: nothing is stored and the volume still reads 1.
    /// </summary>
    [Fact]
    public void VolumeChange_WithNoSubscriberOfItsKind_IsNotStored()
    {
        using var world = new GameWorld(content: false);
        world.Load("Hub", scene =>
        {
            Hub(scene);
            Source(scene, "Radio", new MusicBaseScript());
        });
        SoundManager.Of(world.Runtime)!.SetSoundVolume(0.2f);
        Assert.False(world.Settings.HasKey(SoundVolumeKey));
        Assert.Equal(1f, SoundManager.Of(world.Runtime)!.SoundVolume);
    }

    /// <summary>
    /// A missing value reads as 1, and values outside the range go to the nearer end: 5 to 1, -2 to
    /// 0. NaN has no nearer end and would pass through a plain clamp, so it has its own case and
    /// reads as 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(5f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void StoredVolume_IsReadWithinZeroToOne(float? stored, float read)
    {
        using var world = new GameWorld(content: false);
        // Written before the load, so the hub and the source find it when they start. Null skips
        // the write and leaves the key absent.
        if (stored is { } v) world.Settings.SetFloat(SoundVolumeKey, v);
        SoundBase? source = null;
        world.Load("Hub", scene =>
        {
            Hub(scene);
            source = Source(scene, "S", new SoundBase());
        });
        Assert.Equal(read, SoundManager.Of(world.Runtime)!.SoundVolume);
        Assert.Equal(read, source!.audioSource!.Volume);
    }

    /// <summary>
    /// The enum value serves directly as an index into the clips, so reordering the names changes
    /// which clip plays. With two clips the valid indexes are 0 and 1; one case lies above them and
    /// one below.
    /// </summary>
    [Theory]
    [InlineData(MusicName.Level, true)]
    [InlineData(MusicName.Win, true)]
    [InlineData(MusicName.Entrance, false)] // beyond the two clips
    [InlineData((MusicName)(-1), false)]
    public void SwitchMusic_PlaysTheClipAtThatIndex_AndIgnoresOneBeyondTheList(MusicName name, bool plays)
    {
        using var world = new GameWorld(content: false);
        var clips = new[] { new AudioClip("level", 16000, new float[8000]), new AudioClip("win", 16000, new float[8000]) };
        MusicBaseScript? player = null;
        world.Load("Hub", scene =>
        {
            Hub(scene);
            player = Source(scene, "Radio", new MusicBaseScript { _musicClips = clips });
        });
        SoundManager.Of(world.Runtime)!.SwitchMusic(name);
        Assert.Equal(plays, player!.audioSource!.IsPlaying);
        // Guarded because the index would throw for the names that are out of range.
        if (plays) Assert.Same(clips[(int)name], player.audioSource.Clip);
    }

    /// <summary>
    /// A new world has no hub left over from an earlier scene, so the source finds none at its
    /// start and has to manage alone at full volume.
    /// </summary>
    [Fact]
    public void SourceStartedWithoutAHub_KeepsItsVolumeAndNeverSubscribes()
    {
        using var world = new GameWorld(content: false);
        SoundBase? lone = null;
        world.Load("Lone", scene => lone = Source(scene, "Lone", new SoundBase()));
        Assert.False(lone!.isSubscribed);
        Assert.Null(lone.SoundManager);
        Assert.Equal(1f, lone.audioSource!.Volume);
    }

    [Fact]
    public void GamePause_RaisesTheHubsPauseBeforeTheAudioManagerPauses()
    {
        using var world = GameWorld.In("Level 1");
        var music = world.Audio.CurrentMusic!.Source!;
        // Null means the event was never raised, which the asserts reject just as they reject
        // false.
        bool? musicPlayingAtPause = null, musicPausedAtResume = null;
        // Each handler samples the music at the moment the hub speaks. Still playing at the pause
        // and still paused at the resume prove that the hub comes before the audio manager both
        // times.
        SoundManager.Of(world.Runtime)!.AudioPause += () => musicPlayingAtPause = music.IsPlaying;
        SoundManager.Of(world.Runtime)!.AudioResume += () => musicPausedAtResume = music.IsPaused;

        GameController.Of(world.Runtime)!.Pause();
        Assert.False(music.IsPlaying);
        GameController.Of(world.Runtime)!.UnPause();
        Assert.True(music.IsPlaying);
        Assert.True(musicPlayingAtPause);
        Assert.True(musicPausedAtResume);
    }

    /// <summary>
    /// The names are the full list for each scene in ordinal order, so adding or renaming a hub
    /// source in a scene means changing its row here.
    /// </summary>
    [Theory]
    [InlineData("Level 1", new[] { "Hub Applause" })]
    [InlineData("Level 3", new[] { "Hub Applause", "Server Hum" })]
    [InlineData("Level 4", new[] { "Hub Applause", "Radio" })]
    [InlineData("Floor_3", new[] { "Radio" })]
    public void HubSources_AreHeardFromTheStart_AndTheApplauseAnswersTheHub(string scene, string[] names)
    {
        using var world = new GameWorld();
        world.Load(scene);
        var sources = new List<MAudioSource>();
        world.Runtime.Scenes.FindAll(sources);
        Assert.Equal(names, sources.Select(s => s.SceneObject.Name).Order(StringComparer.Ordinal));
        Assert.All(sources, s => Assert.True(s.isSubscribed, s.SceneObject.Name));
        // The applause must be silent and the others must be playing; comparing with the name test
        // covers both in one assert.
        Assert.All(sources, s => Assert.Equal(s.SceneObject.Name != HubApplause, s.audioSource!.IsPlaying));

        SoundManager.Of(world.Runtime)!.PlaySound(SoundName.Applause);
        Assert.All(sources, s => Assert.True(s.audioSource!.IsPlaying, s.SceneObject.Name));
        GameController.Of(world.Runtime)!.Pause();
        Assert.DoesNotContain(sources, s => s.audioSource!.IsPlaying);
    }

    // Stopping any other sound of the hub once stopped the hum too: it answered to the first name, Hit.
    [Fact]
    public void ServerHum_AnswersOnlyToItsOwnName()
    {
        using var world = GameWorld.In("Level 3");
        var sounds = new List<SoundBase>();
        world.Runtime.Scenes.FindAll(sounds);
        // Single throws unless exactly one source has this name, so a missing or doubled hum fails
        // before the loop.
        var hum = sounds.Single(s => s.SceneObject.Name == "Server Hum");
        // Goes through the names the enum defines, so a name added later is covered without
        // touching the test. The hum's own name is skipped and used last, to show that it can be
        // stopped at all.
        foreach (var name in Enum.GetValues<SoundName>())
        {
            if (name == hum.SoundName) continue;
            SoundManager.Of(world.Runtime)!.StopSound(name);
            Assert.True(hum.audioSource!.IsPlaying, $"stopping {name} stopped the hum");
        }
        SoundManager.Of(world.Runtime)!.StopSound(SoundName.ServerHum);
        Assert.False(hum.audioSource!.IsPlaying);
    }

    private const string HubApplause = "Hub Applause";
}
