using Stage;

namespace Tale;

public partial class VuvuVevaraz
{
    private static Camera? s_cameraMain;
    private static Transform? s_cameraMainTransform;

    /// <summary>
    /// The engine camera used for screen and ray work: cached when the settings ask for it, else the engine's main
    /// camera on every call. Setting nothing is ignored.
    /// </summary>
    public static Camera? CameraMain
    {
        get
        {
            if (settingsManager is not { cacheCameraMain: true })
                return Camera.Main;
            if (!s_cameraMain.Exists())
            {
                s_cameraMain = Camera.Main;
                s_cameraMainTransform = null;
            }
            return s_cameraMain;
        }
        set
        {
            if (!value.Exists())
                return;
            s_cameraMain = value;
            s_cameraMainTransform = null;
        }
    }

    /// <summary>
    /// The transform of <see cref="CameraMain"/>, cached. When the rendering camera has changed (as it can on every
    /// read without camera caching) the cache follows it, so the transform never belongs to another camera.
    /// </summary>
    public static Transform? CameraMainTransform
    {
        get
        {
            Camera? camera = CameraMain;
            if (camera is not null && (!s_cameraMainTransform.Exists() || s_cameraMainTransform != camera.Transform))
                s_cameraMainTransform = camera.Transform;
            return s_cameraMainTransform;
        }
    }
}
