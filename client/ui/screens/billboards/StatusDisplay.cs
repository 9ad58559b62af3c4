namespace Veltrane.Client.UI;

/// <summary>A small display that hangs over an object, decides for itself when to be seen, and then faces the camera.</summary>
public abstract class StatusDisplay : UIBase
{
    public ILocationObject? Model { get; private set; }

    public bool IsVisibleInternal { get; private set; }

    protected Camera? MainCamera => field = field.OrNull() ?? Camera.Main;

    /// <summary>Whether its object is the one that the use button would act on.</summary>
    protected bool IsUseTarget => Model is not null && InteractionManager.Instance.CurrentUseObject == Model;

    public virtual void Init(ILocationObject model) => Model = model;

    public void SetVisible(bool isVisible)
    {
        if (isVisible != IsVisibleInternal)
            OnSetVisible(IsVisibleInternal = isVisible);
    }

    public void RotateTowardsCamera()
    {
        if (MainCamera?.Transform is not { } camera)
            return;

        Transform.Rotation = GetRotation(camera);
    }

    protected virtual void OnSetVisible(bool isVisible) { }

    protected virtual Quaternion GetRotation(Transform camera) => camera.Rotation;

    protected override void LateUpdate()
    {
        if (IsVisibleInternal)
            RotateTowardsCamera();
    }
}
