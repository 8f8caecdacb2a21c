namespace DouDiZhu.Engine.Ui;

/// <summary>Receives a drag: the pointer held and moved past the drag threshold from where it was pressed.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}
