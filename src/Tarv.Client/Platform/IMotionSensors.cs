namespace Tarv.Client.Platform;

/// <summary>The device's compass and attitude sensor. Each reports only while it is switched on.</summary>
public interface IMotionSensors
{
    bool IsCompassOn { get; set; }

    /// <summary>Degrees clockwise from true north.</summary>
    float TrueHeading { get; }

    bool HasGyroscope { get; }
    bool IsGyroscopeOn { get; set; }

    /// <summary>In the sensor's right-handed frame. The identity is a device that lies flat on its back.</summary>
    Quaternion Attitude { get; }
}
