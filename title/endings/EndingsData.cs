using Stage;

namespace Title;

/// <summary>The game's endings, by index.</summary>
public class EndingsData : Asset
{
    /// <summary>The endings.</summary>
    public EndingData[] datas = [];
}
