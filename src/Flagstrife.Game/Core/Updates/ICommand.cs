namespace Flagstrife.Game.Core.Updates;

/// <summary>A reusable step, such as one transition of the HUD.</summary>
public interface ICommand
{
    void Execute();
}

/// <summary>A command that can take back what it showed or enabled.</summary>
public interface ICommandUi : ICommand
{
    void UndoCommand();
}

/// <summary>A command that is handed its payload before each run.</summary>
public interface ICommandParameterized : ICommand
{
    void SetObject(object payload);
}

/// <summary>A command that is handed the scene object, component or asset to act on before each run.</summary>
public interface ICommandEngineParameterized : ICommand
{
    void SetObject(object target);
}
