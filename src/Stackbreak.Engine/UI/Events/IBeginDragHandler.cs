namespace Stackbreak.Engine.UI;

/// <summary>Called when the pointer pressed on the widget moves far enough to count as a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
