namespace DouDiZhu.Engine.Ui;

/// <summary>Receives wheel scrolling over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
