using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>The criminals' side of the car: the first press of the screen starts the getaway, and when the car's path is over their camera flies to its end view.</summary>
public sealed class Criminals : Behaviour
{
    public Camera? criminalsCamera;
    public float tweenCameraTime = 1f;
    public Transform? endCameraPosition;

    private Car? car;
    private bool used;

    protected override void OnCreate()
    {
        car = GetComponent<Car>();
        GetComponent<WalkByWayPoints>()?.onCompleted.AddListener(MoveCamera);
    }

    protected override void Update()
    {
        if (used || !Input.GetPointerDown()) return;
        used = true;
        car?.Run();
    }

    public void MoveCamera()
    {
        if (criminalsCamera == null || endCameraPosition == null) return;
        criminalsCamera.Transform.TweenMove(endCameraPosition.Position, tweenCameraTime);
        criminalsCamera.Transform.TweenRotate(endCameraPosition.Rotation, tweenCameraTime);
    }
}
