/*
 * Loads the symbol scene in a headless host with the slot engine and Alvenor's theme registered,
 * then works it through its button events and a direct call to TestState. Host steps supply the
 * time that the spinning wild and the state tree need.
 */
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Alvenor;

namespace Cardlume.Slots.Tests.Alvenor;

/// <summary>Alvenor's developer scenes, in developer mode: the symbol scene's effects, its spinning wild and its state tree.</summary>
public sealed class AlvenorTestSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly TestSkeletonSymbol _scene;

    public AlvenorTestSceneTests()
    {
        SlotDeveloperMode.IsOn = true;
        ArtLibrary.Install();
        var registry = new ClientRegistry();
        new SlotEngineSubsystem().Register(registry);
        new AlvenorTheme().Register(registry);
        _host.LoadScene(AlvenorTestScenes.SceneSymbols);
        _host.Step(2);
        // The lookup needs the loaded scene, so it comes after the load and two steps.
        _scene = Scenes.FindFirst<TestSkeletonSymbol>()!;
    }

    /// <summary>
    /// Developer mode is a static flag that would otherwise stay on for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        SlotDeveloperMode.IsOn = false;
        _host.Dispose();
    }

    [Fact]
    public void Two_presses_of_a_template_button_show_then_hide_its_effect()
    {
        Assert.Equal(AlvenorSymbolLayout.SymbolIds.Length, _scene.symbols.Count);
        var effect = _scene.listEffect[3];
        _scene.listButton[3].OnClick.Invoke();
        Assert.True(effect.ActiveSelf);
        _scene.listButton[3].OnClick.Invoke();
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void The_spinning_wild_stopped_lands_on_yellow()
    {
        _scene.btnSpin!.OnClick.Invoke();
        _host.StepSeconds(1);
        // This proves the wild was moving, so the later check that it stands still can only pass
        // through the stop button.
        Assert.True(_scene.spinSymbol!.isMove);
        _scene.btnSpinStop!.OnClick.Invoke();
        _host.StepSeconds(1);

        Assert.False(_scene.spinSymbol.isMove);
        Assert.Empty(_scene.spinSymbol.listSymbol);
        Assert.Equal(Symbol_Alvenor.SkinYellow, _scene.spinSymbol.CurrentSkin);
    }

    [Fact]
    public void The_state_tree_completes_five_seconds_after_it_starts()
    {
        _scene.TestState();
        // 4.9 and then 0.2 seconds check both sides of the five-second mark, at 4.9 and 5.1.
        _host.StepSeconds(4.9);
        Assert.False(_scene.mainState!.isDone());
        _host.StepSeconds(0.2);
        Assert.True(_scene.mainState.isDone());
    }
}
