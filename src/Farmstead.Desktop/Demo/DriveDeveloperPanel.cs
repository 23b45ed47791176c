using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// Developer keys and read-out of the drive demo: Escape quits, R puts the tractor and trailer back at
/// the start, hitched, and T writes the read-out to the log four times a second (and stops again). A
/// line at the bottom shows where the tractor is and what the controller does, so a screenshot tells
/// the whole state.
/// </summary>
internal sealed class DriveDeveloperPanel : Component
{
    private float _fps = 60f;
    private float _shownFor;
    private bool _logging;

    public Vehicle? tractor;
    public Rigidbody? trailer;
    public TrailerHitchToggle? hitch;
    public Vector3 tractorStart;
    public Vector3 trailerStart;
    public Farmstead.Engine.UI.Text? readout;

    protected internal override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Application.Quit();
        }

        if (Input.GetKeyDown(KeyCode.R))
        {
            ResetRigs();
        }

        if (Input.GetKeyDown(KeyCode.T))
        {
            _logging = !_logging;
            Debug.Log(_logging ? "Drive: read-out logging on" : "Drive: read-out logging off");
        }

        var dt = Time.unscaledDeltaTime;
        if (dt > 0f)
        {
            _fps = Mathf.Lerp(_fps, 1f / dt, 0.05f);
        }

        // Four times a second is plenty to read, and keeps the text from being re-shaped every frame.
        _shownFor += dt;
        if (_shownFor >= 0.25f && readout is not null && tractor.IsAlive())
        {
            _shownFor = 0f;
            readout.text = Describe(tractor!);
            if (_logging)
            {
                Debug.Log(string.Create(CultureInfo.InvariantCulture, $"Drive: t {Time.time:0.00}  {readout.text}"));
            }
        }
    }

    private string Describe(Vehicle v)
    {
        var p = v.transform.position;
        var f = v.transform.forward;
        var heading = EulerAngles.Normalize(MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg);
        var way = v.direction < 0 ? "reverse" : "forward";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"x {p.X:0.0}  z {p.Z:0.0}  heading {heading:0}°  {v.speed:0.0} km/h {way}  gas {v.gasInput:0} brake {v.brakeInput:0} steer {v.steerInput:0.00} wheels {v.steerAngle:0}°  {_fps:0} fps");
    }

    private void ResetRigs()
    {
        if (tractor.IsAlive() && tractor!.rigidbody is { } body)
        {
            body.velocity = Vector3.Zero;
            body.position = tractorStart;
            body.rotation = Quaternion.Identity;
        }

        if (trailer.IsAlive())
        {
            trailer!.velocity = Vector3.Zero;
            trailer.position = trailerStart;
            trailer.rotation = Quaternion.Identity;
        }

        if (hitch is not null && !hitch.IsHitched)
        {
            hitch.Toggle();
        }

        Debug.Log("Drive: tractor and trailer back at the start");
    }
}
