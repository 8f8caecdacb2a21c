namespace DouDiZhu.Engine.Ui;

/// <summary>Receives a click: a press and release over the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
