namespace Tale.Tests.Characters;

/// <summary>An animation engine that animates sprites and nothing else.</summary>
public sealed class SpriteTestEngine : AnimEngine
{
    public override void Declare(Char _character)
    {
        base.Declare(_character);
        isSpriteBased = true;
    }
}

/// <summary>A sprite animation engine that records which standard animations it was asked to play.</summary>
public class RecordingSpriteEngine : AnimEngine
{
    public readonly List<string> Played = [];

    public override void Declare(Char _character)
    {
        base.Declare(_character);
        isSpriteBased = true;
    }

    public override void PlayIdle() => Played.Add("Idle");

    public override void PlayWalk() => Played.Add("Walk");

    public override void PlayRun() => Played.Add("Run");

    public override void PlayTalk() => Played.Add("Talk");
}

/// <summary>A sprite animation engine that records every standard animation it was asked to play, the vertical one too.</summary>
public sealed class HandOffRecordingEngine : RecordingSpriteEngine
{
    public override void PlayJump() => Played.Add("Jump");

    public override void PlayTurnLeft() => Played.Add("TurnLeft");

    public override void PlayTurnRight() => Played.Add("TurnRight");

    public override void PlayVertical() => Played.Add("Vertical");
}
