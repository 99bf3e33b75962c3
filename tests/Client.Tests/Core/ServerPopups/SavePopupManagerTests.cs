/*
 * Checks how SavePopupManager keeps server offers in the key-value store and gives them back.
 * Create stores an offer under its POPUP_ID together with the current user, and GetSavedPopup
 * filters by user, id, type and remaining time. The constructor empties the store, replaces the
 * clock with _now and counts change events in _changes, so a test moves time by assigning a field.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.ServerPopups;

public sealed class SavePopupManagerTests : HostTest
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0);
    private readonly SavePopupManager _saved;
    private DateTime _now = Start;
    private int _changes;

    public SavePopupManagerTests()
    {
        _saved = SavePopupManager.GetInstance();
        KeyValueStore.Default.DeleteAll();
        // The lambda reads the field on every call, so a later assignment to _now takes effect
        // without setting the clock again.
        _saved.Now = () => _now;
        _saved.OnChangeSavePop += () => _changes++;
        WebServerData.GetInstance().authData.userId = "u1";
    }

    private static P_Popup Offer(string id, string seconds = "600", string type = "POPUP_SAVED_TYPE_PRDHEAL") => new()
    {
        type = type,
        title = "offer " + id,
        options = new() { ["SAVE_SEC"] = seconds, ["POPUP_ID"] = id },
    };

    [Fact]
    public void A_stored_offer_comes_back_while_it_lasts_and_is_removed_once_it_has_ended()
    {
        _saved.Create(Offer("PRDHEAL"));
        Assert.Equal(1, _changes);

        // One second before the 600 second lifetime ends the offer is still returned; at 601 it is
        // not.
        _now = Start.AddSeconds(599);
        Assert.Equal("offer PRDHEAL", _saved.GetSavedPopup("PRDHEAL")!.title);
        Assert.Equal("u1", _saved.GetSavedPopup("PRDHEAL")!.options!["USER_ID"]);

        _now = Start.AddSeconds(601);
        // Reading the ended offer is what removes it from the store, and that removal raises the
        // second change event.
        Assert.Null(_saved.GetSavedPopup("PRDHEAL"));
        Assert.False(KeyValueStore.Default.HasKey("PRDHEAL"));
        Assert.Equal(2, _changes);
    }

    [Fact]
    public void An_offer_stored_for_another_user_is_not_returned_and_stays_stored()
    {
        _saved.Create(Offer("PRDMADE", type: "PRDMADE"));
        WebServerData.GetInstance().authData.userId = "u2";

        Assert.Empty(_saved.GetSavedPopup());
        Assert.True(KeyValueStore.Default.HasKey("PRDMADE"));
    }

    /// <summary>
    /// In the rows that return nothing, one thing is wrong each: the seconds, the type or the id.
    /// An id with a suffix after # is accepted as well.
    /// </summary>
    [Theory]
    [InlineData("PRDHEAL", "x", "POPUP_SAVED_TYPE_PRDHEAL", false)] // unreadable seconds count as 0: ended at once
    [InlineData("PRDHEAL", "60", "TXT", false)]
    [InlineData("BRS_POLICY_AGREE", "60", "POPUP_SAVED_TYPE_PRDHEAL", false)]
    [InlineData("PRDHEAL#GIRLCHAR", "60", "POPUP_SAVED_TYPE_PRDHEAL", true)]
    [InlineData("PRDMADE", "9223372036854775807", "PRDMADE", true)] // beyond the calendar: kept for a hundred years
    public void Only_offers_of_a_known_id_and_type_with_time_left_are_returned(string id, string seconds, string type, bool returned)
    {
        _saved.Create(Offer(id, seconds, type));

        Assert.Equal(returned, _saved.GetSavedPopup(id) is not null);
        Assert.Equal(returned ? 1 : 0, _saved.GetSavedPopup().Count);
    }

    [Fact]
    public void The_list_follows_the_key_order_and_delete_announces_only_a_real_removal()
    {
        _saved.Create(Offer("PRDMADE", type: "PRDMADE"));
        _saved.Create(Offer("PRDHEAL"));

        // PRDMADE was created first but PRDHEAL comes first in the list, so the order does not
        // depend on creation.
        Assert.Equal(["offer PRDHEAL", "offer PRDMADE"], _saved.GetSavedPopup().Select(p => p.title));
        _saved.DeleteSavedPopup("PRDHEAL");
        _saved.DeleteSavedPopup("PRDHEAL");
        // Two creations and one real removal make three; the second delete finds nothing and stays
        // silent.
        Assert.Equal(3, _changes);
    }
}
