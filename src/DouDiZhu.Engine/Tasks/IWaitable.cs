namespace DouDiZhu.Engine.Tasks;

/// <summary>Something a step-wise task can wait on: the task resumes on the first frame it reads done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
