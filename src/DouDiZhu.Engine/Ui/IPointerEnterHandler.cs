namespace DouDiZhu.Engine.Ui;

/// <summary>Told when the pointer comes over its object, held or not.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
