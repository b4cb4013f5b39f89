namespace Tarnhold.Game;

/// <summary>The doctor's flask of tea, in which the thermometer warms for as long as it is left down.</summary>
public sealed class TaClinicVacuumCup : BagPopBase
{
    private const float StartDegrees = 30;
    private const float TeaDegrees = 60;
    private const float DegreesPerStep = 0.1f;
    private const int FramesPerStep = 3;
    private const float DownY = 10;
    private const float UpY = 84;
    private const float MoveSeconds = 1;

    /// <summary>The thermometer's hit area, which carries its picture and label up and down.</summary>
    public Image m_thermometerImage = null!;

    /// <summary>What is seen of the thermometer.</summary>
    public Image m_thermometerImage2 = null!;

    public Label m_thermometerText = null!;

    private int m_counter;

    /// <summary>Whether the thermometer is down in the tea.</summary>
    public bool m_putIn { get; private set; }

    /// <summary>Whether the cup holds the thermometer, up or down.</summary>
    public bool m_cupInThermometer { get; private set; }

    public float m_temperature { get; private set; } = StartDegrees;

    public void OnClickVacuumCup()
    {
        if (m_cupInThermometer)
        {
            Dip(true);
        }
        else if (Bag.TryUse(Items.Thermometer))
        {
            PutInThermometer(isAnimation: true);
            Flags.ThermometerDipped.Set();
        }
        else
        {
            Window_Chat.ChargeStartChatNoSave(Chats.TeaIsHot);
        }
    }

    public void OnClickUpThermometer()
    {
        if (m_putIn)
            Dip(false);
        else
            TakeOut();
    }

    public void PutInThermometer(bool isAnimation)
    {
        SetTemperature(StartDegrees);
        var thermometerIn = new EndState
        {
            FadedIn = [m_thermometerImage2, m_thermometerText],
            Clickable = [m_thermometerImage],
        };
        if (isAnimation)
            thermometerIn.Play();
        else
            thermometerIn.Restore();

        m_cupInThermometer = true;
        Dip(true);
    }

    protected override void OnFrame()
    {
        if (m_putIn && ++m_counter % FramesPerStep == 0 && m_temperature < TeaDegrees)
            SetTemperature(m_temperature + DegreesPerStep);
    }

    /// <summary>Rounds, so that the reading that is judged is the one on the label.</summary>
    private void SetTemperature(float degrees)
    {
        m_temperature = MathF.Round(degrees, 1);
        m_thermometerText.Text = ThermometerReading.Format(m_temperature);
    }

    private void Dip(bool down)
    {
        m_putIn = down;
        Tweens.Stop(m_thermometerImage.Node);
        m_thermometerImage.Node.MoveLocalYTo(down ? DownY : UpY, MoveSeconds);
    }

    private void TakeOut()
    {
        ThermometerReading.Stored = m_temperature;
        Bag.Give(Items.Thermometer);
        if (ThermometerReading.Diagnose(m_temperature) is Diagnosis.Mild or Diagnosis.Fever)
            Flags.FeverFaked.Set();

        m_thermometerImage.Clickable = false;
        m_thermometerImage2.Hide();
        m_thermometerText.Hide();
        m_cupInThermometer = false;
    }
}
