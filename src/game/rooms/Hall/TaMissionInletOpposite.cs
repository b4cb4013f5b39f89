namespace Tarnhold.Game;

/// <summary>The door of Ilya's cell. He takes what Mara brings, or tells her what is left to do.</summary>
public sealed class TaMissionInletOpposite : BagPopBase
{
    /// <summary>His face at the hatch.</summary>
    public Image m_eyeImage = null!;

    public Image m_bloodPaperImage = null!;
    public Image m_bloodHandImage = null!;

    /// <summary>His palm with the number door's code. An operation of the template shows it.</summary>
    public Image m_passwordHandImage = null!;

    /// <summary>The chat in which he asks for the four chips to be thrown.</summary>
    public static string SignalRequest => Flags.AllChipsFound ? Chats.IlyaThrowTheChips : Chats.IlyaFindTheChips;

    public override void Open()
    {
        base.Open();
        HideIlya();
        m_passwordHandImage.InVisiable();
        if (Flags.IlyaCured.IsSet && !Flags.NumberDoorOpened.IsSet)
        {
            m_eyeImage.Visiable();
        }
        else if (Flags.NoteOffered.IsSet && !Flags.NoteTaken.IsSet)
        {
            m_eyeImage.Visiable();
            m_bloodHandImage.Visiable();
            m_bloodPaperImage.Visiable(clickable: true);
        }
    }

    public void OnClickOppositeRoom()
    {
        if (!Flags.NoteOffered.IsSet)
        {
            if (Flags.AllChipsThrown)
            {
                OfferNote();
                return;
            }

            Window_Chat.ChargeStartChatNoSave(SignalRequest);
        }

        if (Bag.TryUse(Items.Antidote))
            TakeAntidote();
        else if (Bag.TryUse(Items.Bone))
            TakeBone();
        else if (Bag.IsSelect(Items.CellKeys))
            ConsiderKeys();
        else if (Flags.NoteOffered.IsSet)
            Window_Chat.ChargeStartChatNoSave(Advice());
    }

    /// <summary>
    /// The antidote and the bone are gone before his answer is over. If the game ended in between, he answers again.
    /// </summary>
    public void FinishInterruptedGift()
    {
        if (Flags.IlyaCured.IsSet && !Flags.ButtonGiven.IsSet)
            ThankForAntidote();
        else if (Flags.BoneGiven.IsSet)
            ThankForBone();
    }

    private static string Advice() =>
        !Flags.IlyaCured.IsSet ? AdviceOnCure()
        : !Flags.BoneGiven.IsSet ? Chats.IlyaBringTheBone
        : !Flags.CellKeysTaken.IsSet ? Chats.IlyaGetTheKeys
        : UnfinishedPreparation() ?? (Flags.KeysHandedOver.IsSet ? Chats.IlyaGoToHarrow : Chats.IlyaHandOverTheKeys);

    private static string AdviceOnCure() =>
        Flags.AntidoteTaken.IsSet ? Chats.IlyaPassTheAntidote
        : Flags.ClothRinsed.IsSet ? Chats.IlyaMixTheAntidote
        : Chats.IlyaRinseTheCloth;

    private static string? UnfinishedPreparation() =>
        !Flags.CamerasBlinded.IsSet ? Chats.IlyaBlindTheCameras
        : !Flags.OfficeRadioTuned.IsSet ? Chats.IlyaTuneTheRadio
        : null;

    private static void ConsiderKeys()
    {
        if (UnfinishedPreparation() is { } refusal)
        {
            Window_Chat.ChargeStartChatNoSave(refusal);
            return;
        }

        Bag.UseItem(destroy: true);
        Flags.KeysHandedOver.Set();
        Window_Chat.ChargeStartChatNoSave(Chats.IlyaGoToHarrow);
    }

    private static void TakeBone()
    {
        Flags.BoneGiven.Set();
        ThankForBone();
    }

    private static void ThankForAntidote() => Window_Chat.ChargeStartChat(Chats.IlyaCured, GiveButton, isSave: false);

    private static void GiveButton()
    {
        Flags.ButtonGiven.Set();
        Bag.Give(Items.LockerButton);
    }

    /// <summary>Does nothing once the chat has been watched to its end.</summary>
    private static void ThankForBone() =>
        Window_Chat.ChargeStartChat(Chats.IlyaTakesTheBone, static () => Bag.Give(Items.RedPaper));

    private void OfferNote()
    {
        Flags.NoteOffered.Set();
        ComeToHatch(() =>
        {
            m_bloodHandImage.Show();
            m_bloodPaperImage.Show(clickable: true);
            Window_Chat.ChargeStartChatNoSave(Chats.IlyaPassesTheNote);
        });
    }

    private void TakeAntidote()
    {
        HideIlya();
        Flags.IlyaCured.Set();
        ComeToHatch(ThankForAntidote);
    }

    private void ComeToHatch(Action speak)
    {
        UIRoot.Instance.BlockInput();
        new Sequence(this).Add(m_eyeImage.Show()).Wait(1).Call(speak).Call(UIRoot.Instance.ReleaseInput);
    }

    private void HideIlya()
    {
        m_eyeImage.InVisiable();
        m_bloodHandImage.InVisiable();
        m_bloodPaperImage.InVisiable(clickable: false);
    }
}
