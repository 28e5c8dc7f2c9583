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
