namespace DouDiZhu.Engine.Ui;

/// <summary>Told when the pointer leaves its object, held or not.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
