/*
 * Turns button numbers into card lists for two hands, which OnWake finds by node name. Buttons 2
 * to 8 go through UpdateCardDataList, which picks SetCardDataList or SetcardDataListQuick by
 * isStart. Button 1 sets that flag and button 9 clears it. Buttons 10 to 15 set a single hand
 * through SetCardDataList whatever the flag says, and do not touch isHiddenHand.
 */
using Cardlume.CardRooms;
using Cardlume.Poker;
using static Cardlume.DevScenes.HandStateCards;

namespace Cardlume.DevScenes;

/// <summary>
/// Steps the player's own hand and one other through a hand's states with fabricated lists: fifteen buttons, from
/// the first four cards through the discard, the open card and the streets to the showdown and the clearing. Until
/// button 1 starts a hand the lists are placed without flight.
/// </summary>
public sealed class TestHandState : DevButtons
{
    public const string SceneName = nameof(TestHandState);

    public HandObject? hand;
    public HandObject? hand2;
    public bool isStart;

    protected override int ButtonCount => 15;

    protected override void OnWake()
    {
        var scene = Node.Find("scene");
        hand = scene?.Find("hand")?.GetComponent<HandObject>();
        hand2 = scene?.Find("hand2")?.GetComponent<HandObject>();
        CardFactory.GetInstance();
    }

    public override void OnButton(int number)
    {
        // Either hand is null when the scene lacks its node or component; the buttons then do
        // nothing.
        if (hand is null || hand2 is null)
        {
            return;
        }
        switch (number)
        {
            case 1:
                hand.SetCardDataList(Parse(OwnFirstDeal), true);
                hand2.SetCardDataList(Parse("0d 0d 0d 0d"), true);
                isStart = true;
                hand.isHiddenHand = false;
                break;
            case 2:
                UpdateCardDataList(Parse(OwnThree), Parse("0d 0d 0d"));
                hand.isHiddenHand = false;
                break;
            case 3:
                // Only the own list is filtered; the other hand's list is already written with its
                // two face-down cards in front.
                UpdateCardDataList(Filtered("314u 205d 313d"), Parse("0d 0d 403u"));
                hand.isHiddenHand = true;
                break;
            // Subtracting 4 turns the button into a street index: button 4 reads entry 0 with four
            // cards, button 7 reads entry 3 with seven.
            case >= 4 and <= 7:
                UpdateCardDataList(Filtered(OwnStreets[number - 4]), Parse(OtherStreets[number - 4]));
                // Button 7 leaves isHiddenHand as it was: true after button 6, but false when
                // pressed straight after button 1 or 2.
                if (number < 7)
                {
                    hand.isHiddenHand = true;
                }
                break;
            case 8:
                UpdateCardDataList(Parse(OwnShowdown), Parse(OtherShowdown));
                break;
            case 9:
                hand.SetCardDataList([], true);
                hand2.SetCardDataList([], true);
                isStart = false;
                break;
            case 10:
                hand2.SetCardDataList(Parse(OtherSeventh), true);
                break;
            case 11:
                hand2.SetCardDataList(Parse("403u 404u 405u 211u 310u 402u 406u"), true);
                break;
            case 12:
                hand2.SetCardDataList(Filtered("403u 0d 0d 211u 310u 402u 0d"), true);
                break;
            case 13:
                hand.SetCardDataList(Filtered("401u 301u 312u 308u"), true);
                break;
            case 14:
                hand.SetCardDataList(Filtered("308u 108u 406u 302u"), true);
                break;
            case 15:
                hand.SetCardDataList(Filtered("301u 402u 202u 204u"), true);
                break;
        }
    }

    /// <summary>
    /// Both hands must be non-null, which OnButton has checked before it gets here.
    /// </summary>
    private void UpdateCardDataList(List<CardData> own, List<CardData> other)
    {
        if (isStart)
        {
            hand!.SetCardDataList(own, true);
            hand2!.SetCardDataList(other, true);
        }
        else
        {
            hand!.SetcardDataListQuick(own, true);
            hand2!.SetcardDataListQuick(other, true);
        }
    }
}
