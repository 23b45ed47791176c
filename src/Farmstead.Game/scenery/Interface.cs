using Farmstead.Engine;

namespace Farmstead.Game.Scenery;

/// <summary>
/// Checks the scenery view's canvas, house image and main camera when it starts, and hides the house
/// information image so that nothing shows until a house is picked.
/// </summary>
public sealed class Interface : RequiredGameObjects
{
    public const string BlurMissing = "Optimized Blur effect missing from Main Camera - RequiredComponents class breaks execution";
    public const string CanvasMissing = "Canvas gameobject not in scene or deactivated. RequiredComponents class breaks execution";
    public const string HouseImageMissing = "houseImage (Canvas child) gameobject not in scene or deactivated. RequiredComponents class breaks execution";
    public const string CameraMissing = "Main Camera not in scene or deactivated. RequiredComponents class breaks execution";

    /// <summary>The canvas the house image lives on.</summary>
    public GameObject? inGameCanvas;

    /// <summary>The main camera's object.</summary>
    public GameObject? mainCamera;

    /// <summary>
    /// The game has no blur effect on its camera, so the first line is written on every start; it is
    /// harmless. The other lines name references the scene left unset.
    /// </summary>
    public override void Debugger()
    {
        Report(BlurMissing);
        if (inGameCanvas is null)
        {
            Report(CanvasMissing);
        }

        if (houseImage is null)
        {
            Report(HouseImageMissing);
        }

        if (mainCamera is null)
        {
            Report(CameraMissing);
        }
    }

    public override void Initialize()
    {
        if (houseImage.IsAlive())
        {
            houseImage!.enabled = false;
        }
    }

    protected override void Start()
    {
        Debugger();
        Initialize();
    }

    private static void Report(string line)
    {
        Debug.LogError(line);
        Debug.Break();
    }
}
