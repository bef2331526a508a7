using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>A police car's light bar: the red and the blue lamp take turns while it is on.</summary>
public sealed class Siren : Behaviour
{
    public const float Period = 0.3f;

    public SceneObject? red;
    public SceneObject? blue;

    private float clock;
    private bool redOn;

    protected override void OnEnable()
    {
        clock = 0f;
        Show(true);
    }

    protected override void OnDisable()
    {
        red?.SetActive(true);
        blue?.SetActive(true);
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock < Period) return;
        clock -= Period;
        Show(!redOn);
    }

    private void Show(bool redLamp)
    {
        redOn = redLamp;
        red?.SetActive(redLamp);
        blue?.SetActive(!redLamp);
    }
}
