using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.Tweens;

namespace Boundora.Modes.Match;

/// <summary>Eases each race panel towards its row on game time, as a tween would, with nothing made per move.</summary>
public sealed class PanelGlides
{
    public const float MoveSeconds = 0.35f;

    private PanelMove[] _moves = Array.Empty<PanelMove>();

    /// <summary>Sends a panel, by its place in the player list, to a target; one already there or on its way stays as it is.</summary>
    public void Send(int index, int panelCount, RectTransform panel, Vector2 target, double now)
    {
        if (_moves.Length <= index) Array.Resize(ref _moves, panelCount);
        ref var move = ref _moves[index];
        if (move.IsRunning && move.Panel == panel)
        {
            if (move.To == target) return;
        }
        else if (panel.AnchoredPosition == target)
        {
            return;
        }
        move = new PanelMove(panel, panel.AnchoredPosition, target, now);
    }

    public void Step(double now)
    {
        for (var i = 0; i < _moves.Length; i++)
        {
            ref var move = ref _moves[i];
            if (!move.IsRunning) continue;
            if (move.Panel.GameObject.IsDestroyed)
            {
                move.IsRunning = false;
                continue;
            }
            var elapsed = now - move.StartTime;
            var progress = EaseFunctions.Evaluate(Ease.OutCubic, (float)(elapsed / MoveSeconds));
            move.Panel.AnchoredPosition = Vector2.Lerp(move.From, move.To, progress);
            if (elapsed >= MoveSeconds) move.IsRunning = false;
        }
    }

    private struct PanelMove(RectTransform panel, Vector2 from, Vector2 to, double startTime)
    {
        public RectTransform Panel { get; } = panel;
        public Vector2 From { get; } = from;
        public Vector2 To { get; } = to;
        public double StartTime { get; } = startTime;
        public bool IsRunning { get; set; } = true;
    }
}
