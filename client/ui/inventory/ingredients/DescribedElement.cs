namespace Veltrane.Client.UI;

/// <summary>A small view that opens a tooltip on a long click, and on a short one if its template says so.</summary>
public abstract class DescribedElement : UIAbstractElementRedirectScroll
{
    public void OnClick()
    {
        if (_shortClickInfo)
            ShowInfo();
    }

    public void OnBeginLongClick() => ShowInfo();

    protected override void OnCreate()
    {
        _input?.Init(new ActionUI { Click = OnClick, BeginLongClick = OnBeginLongClick });
        SetScroll(GetInParents<ScrollView>() is not null);
    }

    protected abstract void ShowInfo();
}
