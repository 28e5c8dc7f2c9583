/*
 * Records a conversation or a sound through its Remember component, changes the live object, loads
 * the text back and compares the two. Each test builds its own object in the SpeechWorld that the
 * constructor starts. The last test loads texts that hold no sound record and expects a playing
 * sound to carry on.
 */
using Stage;
using Tale.Tests.SpeechLines;

namespace Tale.Tests.Save.Remember;

/// <summary>The recording components of conversations and sound objects.</summary>
public sealed class RememberSpeechAndSoundTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public RememberSpeechAndSoundTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AConversationsOptionsComeBackAsRecorded()
    {
        var holder = new SceneObject("Chat");
        Conversation chat = holder.AddComponent<Conversation>();
        chat.options.AddRange([new ButtonDialog(1, "Hello", true), new ButtonDialog(2, "Bye", true)]);
        RememberConversation remember = holder.AddComponent<RememberConversation>();
        chat.options[0].hasBeenChosen = true;
        chat.SetOptionState(2, false, true);
        chat.RenameOption(1, "Hello again", 40);
        chat.lastOption = 0;
        string saved = remember.SaveData();

        // The new options carry none of the recorded changes, and option 3 did not exist at save
        // time. The load has to update the first two and leave the third in the list.
        chat.options = [new ButtonDialog(1, "Hello", true), new ButtonDialog(2, "Bye", true), new ButtonDialog(3, "Extra", true)];
        chat.lastOption = -1;
        remember.LoadData(saved);

        Assert.Equal(("Hello again", 40, true, true), (chat.options[0].label, chat.options[0].lineID, chat.options[0].hasBeenChosen, chat.options[0].isOn));
        // SetOptionState was given the ID 2, which is index 1 in the list, and made it off and
        // locked.
        Assert.Equal((false, true), (chat.options[1].isOn, chat.options[1].isLocked));
        Assert.Equal("Extra", chat.options[2].label);
        Assert.Equal(0, chat.lastOption);
    }

    [Fact]
    public void ASoundPlaysOnFromItsRecordedPlaceWithItsVolumes()
    {
        var holder = new SceneObject("Fountain");
        holder.AddComponent<AudioSource>().Clip = SpeechWorld.Clip(30f);
        Sound sound = holder.AddComponent<Sound>();
        RememberSound remember = holder.AddComponent<RememberSound>();
        sound.Play(true);
        sound.ChangeRelativeVolume(0.4f);
        _world.Step(50);
        string saved = remember.SaveData();
        // No step runs between SaveData and this reading, so the position can later be compared
        // exactly.
        int sample = sound.AudioSource!.TimeSamples;

        sound.Stop();
        sound.ChangeRelativeVolume(1f);
        remember.LoadData(saved);

        Assert.True(sound.AudioSource.IsPlaying);
        Assert.True(sound.AudioSource.Loop);
        Assert.Equal(sample, sound.AudioSource.TimeSamples);
        Assert.Equal(0.4f, sound.relativeVolume, 3);
    }

    /// <summary>
    /// The first text is no record at all; the second is well formed but names the data type of a
    /// conversation.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("{\"$type\":\"Tale.ConversationData\",\"lastOption\":3}")]
    public void AMalformedOrForeignRecordChangesNothing(string text)
    {
        var holder = new SceneObject("Fountain");
        holder.AddComponent<AudioSource>().Clip = SpeechWorld.Clip(30f);
        Sound sound = holder.AddComponent<Sound>();
        RememberSound remember = holder.AddComponent<RememberSound>();
        sound.Play(true);

        remember.LoadData(text);

        Assert.True(sound.AudioSource!.IsPlaying);
    }
}
