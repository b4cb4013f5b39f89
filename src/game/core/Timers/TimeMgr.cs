namespace Tarnhold.Game;

/// <summary>Counts tasks down with the frame time. A task fires at most once a frame and never catches up.</summary>
[VeskSingleton("V_SDK/TimeMgr")]
public sealed class TimeMgr : VeskSingleton<TimeMgr>
{
    private readonly List<TimeTask> taskList = [];

    // The task that the walk comes to next. Removals keep it in place, so a callback makes no task miss its turn.
    private int _next;

    public void AddTask(float timeDelay, bool repeat, Action timeTaskCallback) =>
        AddTask(new TimeTask(timeDelay, repeat, timeTaskCallback));

    public void AddTask(TimeTask? taskToAdd)
    {
        if (taskToAdd != null && !taskList.Contains(taskToAdd))
            taskList.Add(taskToAdd);
    }

    /// <summary>Removes the first task with that callback.</summary>
    public bool RemoveTask(Action? taskToRemove) =>
        taskToRemove != null && Remove(taskList.FindIndex(task => task.timeTaskCallBack == taskToRemove));

    public void RemoveAll()
    {
        taskList.Clear();
        _next = 0;
    }

    protected override void OnFrame() => Tick();

    private void Tick()
    {
        for (_next = 0; _next < taskList.Count;)
        {
            var task = taskList[_next++];
            task.timeDelay -= Clock.Delta;
            if (task.timeDelay > 0)
                continue;

            try
            {
                task.timeTaskCallBack?.Invoke();
            }
            finally
            {
                // Also after a failure, or the task would fail again every frame and starve those behind it.
                if (task.repeat)
                    task.timeDelay = task.timeDelayOnly;
                else
                    Remove(taskList.IndexOf(task));
            }
        }
    }

    private bool Remove(int index)
    {
        if (index < 0)
            return false;

        taskList.RemoveAt(index);
        if (index < _next)
            _next--;
        return true;
    }
}
