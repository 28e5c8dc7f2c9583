using Stage;

namespace Title;

/// <summary>The game's soliloquies, by index.</summary>
public class SoliloquysData : Asset
{
    /// <summary>The soliloquies.</summary>
    public SoliloquyData[] datas = [];
}
