using Stage;

namespace Tale;

// The mouth shapes of the line the character speaks.
public partial class Char
{
    private List<LipSyncShape> _lipSyncShapes = new();

    /// <summary>Starts following <paramref name="shapes"/>, sorted by time.</summary>
    public void StartLipSync(List<LipSyncShape> shapes)
    {
        _lipSyncShapes = shapes ?? new();
        isLipSyncing = true;
    }

    /// <summary>The mouth frame of now: that of the last shape begun; 0 (rest) when not lip syncing.</summary>
    public int GetLipSyncFrame()
    {
        if (!isLipSyncing)
            return 0;
        int frame = 0;
        foreach (LipSyncShape shape in _lipSyncShapes)
        {
            if (shape.timeIndex > Time.Now)
                break;
            frame = shape.frame;
        }
        return frame;
    }
}
