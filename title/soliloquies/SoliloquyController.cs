namespace Title;

/// <summary>Holds the authored soliloquy texts.</summary>
public class SoliloquyController : SceneSingleton<SoliloquyController>
{
    /// <summary>The soliloquies, by index.</summary>
    public SoliloquysData? soliloquys;

    /// <summary>The soliloquy at <paramref name="soliloquyIndex"/>, or none when out of range.</summary>
    public SoliloquyData? GetSoliloquyData(int soliloquyIndex)
    {
        SoliloquyData[] datas = soliloquys?.datas ?? [];
        return soliloquyIndex >= 0 && soliloquyIndex < datas.Length ? datas[soliloquyIndex] : null;
    }
}
