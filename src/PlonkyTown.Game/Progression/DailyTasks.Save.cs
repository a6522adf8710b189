using System.Globalization;
using System.Text;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Progression;

// The save string: "id,goal,progress,claimed" per task, the three joined by ">"; the bonus flag beside it.
public partial class DailyTasks
{
    private const char TaskSeparator = '>';
    private const char FieldSeparator = ',';

    /// <summary>Loads the saved tasks; false (and no tasks) when there are none or they cannot be read.</summary>
    public bool LoadTasks()
    {
        Tasks.Clear();
        var text = SaveData.DailyTasksTasks;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        Log.Info("TASKS || " + text);
        var parts = text.Split(TaskSeparator);
        if (parts.Length < TaskCount)
        {
            Log.Warning($"DailyTasks:: saved tasks '{text}' hold fewer than {TaskCount}; drawing new ones");
            return false;
        }

        for (var i = 0; i < parts.Length; i++)
        {
            if (!TryParse(parts[i], out var task))
            {
                Tasks.Clear();
                Log.Warning($"DailyTasks:: saved task '{parts[i]}' cannot be read; drawing new ones");
                return false;
            }

            Tasks.Add(task);
        }

        TasksDate = SaveData.DailyTasksLastOpen.Date;
        BonusClaimed = SaveData.DailyTasksBonusClaimed;
        loadedTasks = true;
        ResetOneRunTasks();
        return true;
    }

    public void SaveTasks() => SaveTasks(Tasks);

    /// <summary>Writes the first three tasks and the bonus flag; fewer than three are refused.</summary>
    public void SaveTasks(List<DailyTask> tasks)
    {
        if (tasks.Count < TaskCount)
        {
            Log.Error("DailyTasks:: Trying to save less than 3 tasks not permitted!");
            return;
        }

        SaveData.DailyTasksTasks = Format(tasks);
        SaveData.DailyTasksBonusClaimed = BonusClaimed;
    }

    /// <summary>The save string of the first three tasks.</summary>
    public static string Format(List<DailyTask> tasks)
    {
        var text = new StringBuilder();
        for (var i = 0; i < TaskCount; i++)
        {
            var task = tasks[i];
            if (i > 0)
            {
                text.Append(TaskSeparator);
            }

            text.Append(CultureInfo.InvariantCulture, $"{task.taskID},{task.completionAmount},{task.Progress},{(task.Completed ? "True" : "False")}");
        }

        return text.ToString();
    }

    /// <summary>One saved task: a known template id, a positive goal, a progress (capped at the goal) and a flag.</summary>
    public static bool TryParse(string part, out DailyTask task)
    {
        task = null!;
        var fields = part.Split(FieldSeparator);
        if (fields.Length != 4
            || !TryReadNumber(fields[0], out var id) || id >= taskList.Count
            || !TryReadNumber(fields[1], out var goal) || goal == 0
            || !TryReadNumber(fields[2], out var progress)
            || !bool.TryParse(fields[3], out var completed))
        {
            return false;
        }

        task = FromTemplate(id, goal, progress, completed);
        return true;
    }

    private static bool TryReadNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
