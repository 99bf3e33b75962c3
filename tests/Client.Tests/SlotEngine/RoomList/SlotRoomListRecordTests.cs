/*
 * Covers how the room list's data is prepared, from a P_SlotMachineGameData record to the ordered
 * list a screen shows. The first tests convert one record at a time through
 * S_SlotMachineGameData.Init; the ordering test passes a batch to the static
 * SceneSlotmachineRoomList.Init and reads the result back from list_game. The last two check
 * static helpers that take plain values: the scroll position and the name derived from an id.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine.RoomList;

/// <summary>The room list's machine records: conversion, order, the ids it refuses, and where the list scrolls to.</summary>
public sealed class SlotRoomListRecordTests : HostTest
{
    /// <summary>
    /// The match is exact and case-sensitive: "hot" ends as NONE, just like null, an empty text or
    /// an unknown word.
    /// </summary>
    [Theory]
    [InlineData("NEW", S_SlotMachineGameData.SlotType.NEW)]
    [InlineData("HOT", S_SlotMachineGameData.SlotType.HOT)]
    [InlineData("CMS", S_SlotMachineGameData.SlotType.CMS)]
    [InlineData("", S_SlotMachineGameData.SlotType.NONE)]
    [InlineData(null, S_SlotMachineGameData.SlotType.NONE)]
    [InlineData("hot", S_SlotMachineGameData.SlotType.NONE)]
    [InlineData("LAST", S_SlotMachineGameData.SlotType.NONE)]
    public void The_badge_comes_from_the_exact_type_name(string? text, S_SlotMachineGameData.SlotType type)
    {
        var machine = new S_SlotMachineGameData();
        machine.Init(new P_SlotMachineGameData { gameId = "alvenor", type = text, order = 3, jackpot = 7, playableMinVersion = "0.0.1" });

        Assert.Equal(type, machine.type);
        Assert.Equal((3, 7L, true, true), (machine.order, machine.jackpot, machine.isNativeSlotmachine, machine.isEnablePlay));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_record_with_the_link_flag_is_a_web_hosted_machine(bool link, bool native)
    {
        var machine = new S_SlotMachineGameData();
        machine.Init(new P_SlotMachineGameData { gameId = "lanternfall", isPlayLinks = link });

        Assert.Equal(native, machine.isNativeSlotmachine);
    }

    [Fact]
    public void A_required_version_above_the_applications_makes_the_machine_unplayable()
    {
        var machine = new S_SlotMachineGameData();
        // The version is set far above the application's own, the opposite of the 0.0.1 used in
        // the badge test, which leaves the machine playable.
        machine.Init(new P_SlotMachineGameData { gameId = "alvenor", playableMinVersion = "999.0.0" });

        Assert.False(machine.isEnablePlay);
    }

    [Fact]
    public void Init_sorts_by_order_leaves_out_malformed_ids_and_tells_the_shown_screens()
    {
        int loads = 0;
        // Subscribed before Init, because the event is raised during that call; five records still
        // give one notice.
        SceneSlotmachineRoomList.OnLoadList += () => loads++;

        // The path-like id with order 0 would lead the list if it were kept, and the other
        // malformed one shares order 2 with "bravo".
        SceneSlotmachineRoomList.Init(
        [
            new() { gameId = "charlie", order = 3 },
            new() { gameId = "../../settings", order = 0 },
            new() { gameId = "alpha", order = 1 },
            new() { gameId = "Bravo/../x", order = 2 },
            new() { gameId = "bravo", order = 2 },
        ]);

        Assert.Equal(["alpha", "bravo", "charlie"], SceneSlotmachineRoomList.list_game.Select(m => m.gameId));
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Columns are the stored position, the machine count and the target, with positions in cells.
    /// The start bound is 1.5 and the end bound is count minus 2.5, so 8 machines end at 5.5. The
    /// start bound is tested first: with 3 machines a stored 0 gives 1.5, while a stored 2 passes
    /// it and is cut to 0.5.
    /// </summary>
    public static TheoryData<float, int, float> Targets => new()
    {
        // Without a stored position the list rests one and a half cells in, even when it is empty.
        { 0f, 0, 1.5f },
        // Three machines: the end bound (half a cell) is below the start bound.
        { 0f, 3, 1.5f },
        { 2f, 3, 0.5f },
        { 3f, 8, 3f },
        { 40f, 8, 5.5f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_scroll_target_keeps_the_tile_clicked_last_between_the_bounds(float storedCells, int count, float targetCells)
    {
        const float cell = 236f;
        Assert.Equal(targetCells * cell, SceneSlotmachineRoomList.ScrollTarget(storedCells * cell, cell, count), 3);
    }

    /// <summary>
    /// Underscores become spaces and only the first letter is raised, so later words stay in lower
    /// case; an empty id gives a dash.
    /// </summary>
    [Theory]
    [InlineData("", "-")]
    [InlineData("alvenor", "Alvenor")]
    [InlineData("slot_test_two", "Slot test two")]
    public void The_display_name_comes_from_the_id(string id, string name) => Assert.Equal(name, BtnChannelSlot.GetSlotName(id));
}
