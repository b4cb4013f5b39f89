using System.Globalization;

namespace Tarnhold.Game;

/// <summary>The degrees on the thermometer, which pass from the cup to the doctor through the progress store.</summary>
public static class ThermometerReading
{
    /// <summary>What is left after the doctor has shaken the thermometer down.</summary>
    public const float ShakenDown = 0.1f;

    private const string Key = "TarnholdClinicThermometer";

    public static float Stored
    {
        get => GameDataManager.GetMissionData(Key, 0f);
        set => GameDataManager.SaveMissionData(Key, Format(value));
    }

    public static string Format(float degrees) => degrees.ToString("f1", CultureInfo.InvariantCulture);

    public static Diagnosis Diagnose(float degrees) => degrees switch
    {
        >= 40.1f => Diagnosis.TooHigh,
        > 37.9f => Diagnosis.Fever,
        > 36.49f => Diagnosis.Mild,
        _ => Diagnosis.TooLow,
    };
}
