namespace Stackbreak.Engine.UI;

/// <summary>Called when the pointer goes down on the widget.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
