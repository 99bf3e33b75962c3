namespace Cardlume.Core;

/// <summary>Runs its action once every frame while the button is held, with no first delay.</summary>
public sealed class BtnCtrl : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool isBtnDown;

    public Action? btnAction;

    /// <summary>Not read: the action repeats every frame.</summary>
    public float delayTime = 0.01f;

    public float deltaTime;

    public void SetCallback(Action action) => btnAction = action;

    public void OnPointerDown() => isBtnDown = true;

    public void OnPointerUp() => isBtnDown = false;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnPointerDown();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp();

    protected override void OnFrame()
    {
        if (!isBtnDown)
        {
            return;
        }
        deltaTime += Time.DeltaTime;
        btnAction?.Invoke();
    }
}
