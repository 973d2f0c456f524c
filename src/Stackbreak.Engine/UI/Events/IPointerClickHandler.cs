namespace Stackbreak.Engine.UI;

/// <summary>Called when the widget is tapped: pressed and released on it, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
