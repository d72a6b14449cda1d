/*
 * Runs the audio export inside the test process, through Launcher.Run, and compares the files it
 * leaves with the names the sound and voice libraries give. Each test exports into its own
 * uniquely named folder and deletes it in a finally block, even when an assertion fails.
 */
using Shatterhouse.Content;

namespace Shatterhouse.Tests;

public sealed class ExportAudioTests
{
    [Fact]
    public void ExportAudio_WritesEverySoundAndTrackAsAWavNamedAfterIt_AndExitsZero()
    {
        // The folder is named but not created, so the export has to make it; that is also why the
        // cleanup first asks whether it exists.
        var dir = Path.Combine(Path.GetTempPath(), "shatterhouse-export-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var stop = StopSignals.Install();
            var code = Launcher.Run(LaunchOptions.Parse(new[] { "--export-audio", dir }), stop);
            Assert.Equal(0, code);
            foreach (var name in SoundLibrary.SoundNames.Concat(SoundLibrary.MusicNames))
            {
                var path = Path.Combine(dir, name + ".wav");
                Assert.True(File.Exists(path), path);
                var clip = WavFile.Read(name, File.ReadAllBytes(path));
                // A silent or nearly silent file would pass the existence check, so the decoded
                // clip must also peak above 0.5.
                Assert.True(clip.Peak() > 0.5f, name);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void ExportAudio_WritesEveryVoiceLineOfBothLanguages()
    {
        var dir = Path.Combine(Path.GetTempPath(), "shatterhouse-export-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var stop = StopSignals.Install();
            Assert.Equal(0, Launcher.Run(LaunchOptions.Parse(new[] { "--export-audio", dir }), stop));
            var voices = VoiceLibrary.Load();
            // Compares in order too: "en" must come before "ru", with no third language.
            Assert.Equal(["en", "ru"], voices.Keys);
            foreach (var (language, lines) in voices)
            {
                Assert.NotEmpty(lines);
                foreach (var slug in lines.Keys)
                    Assert.True(File.Exists(Path.Combine(dir, "Dialogues", language, slug + ".wav")), $"{language}/{slug}");
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
