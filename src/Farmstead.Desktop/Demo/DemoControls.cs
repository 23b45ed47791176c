using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// Lets a developer look around a demo scene: left/right (or A/D) orbit the camera, up/down (W/S) and
/// the wheel move it in and out, Escape quits, Tab goes to the next demo scene.
/// </summary>
internal sealed class DemoControls : Component
{
    public Transform? orbitCamera;
    public Vector3 focus;
    public float distance = 12f;
    public float height = 4f;
    public float angle;
    public Farmstead.Engine.UI.Text? status;

    protected internal override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Application.Quit();
        }

        if (Input.GetKeyDown(KeyCode.Tab))
        {
            var scenes = SceneManager.sceneCountInBuildSettings;
            SceneManager.LoadScene((SceneManager.GetActiveScene().buildIndex + 1) % Math.Max(1, scenes));
        }

        var turn = (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A) ? 1f : 0f);
        var zoom = (Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S) ? 1f : 0f) - (Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W) ? 1f : 0f);
        angle += turn * 60f * Time.unscaledDeltaTime;
        distance = Mathf.Clamp(distance + (zoom * 8f * Time.unscaledDeltaTime) - (Input.GetAxis("Mouse ScrollWheel") * 2f), 3f, 60f);
        if (orbitCamera is null)
        {
            return;
        }

        var rad = angle * Mathf.Deg2Rad;
        orbitCamera.position = focus + new Vector3(MathF.Sin(rad) * -distance, height, MathF.Cos(rad) * -distance);
        orbitCamera.LookAt(focus);
    }

    public void OnPlayPressed()
    {
        if (status is not null)
        {
            status.text = "Play pressed";
        }

        Debug.Log("Showcase: play pressed");
    }
}
