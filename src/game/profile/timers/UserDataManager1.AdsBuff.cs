using System.Globalization;

namespace Thornkeep.Game;

public sealed partial class UserDataManager1
{
    /// <summary>
    /// A named countdown of whole seconds that outlasts scenes and restarts: an active phase, then a rest phase.
    /// Its ticking stops with each scene, so every scene resumes the timers that it uses.
    /// </summary>
    public sealed class AdsBuff
    {
        internal const int Idle = -1;
        internal const string SecondsSuffix = "CoolTime";

        private readonly string adsBuffName;
        private readonly bool isTimeScale;
        private readonly bool isTimeSave;
        private readonly Action? useEvent;
        private readonly Action? endEvent;
        private readonly Action<int, float>? updateUIEvent;
        private Action? completeEvent;

        // Numbers the countdowns, so that one that has been overtaken by a resume or an early end is ignored.
        private int countdown;

        /// <param name="isTimeScale">It counts game time rather than real time.</param>
        /// <param name="isTimeSave"><see cref="CalTime"/> catches up the time that passed while the game was away.</param>
        /// <param name="isSave">It carries on from its stored seconds.</param>
        public AdsBuff(
            string name, int length, int runtime, bool isTimeScale, Action? useEvent = null, Action? endEvent = null,
            Action<int, float>? updateUIEvent = null, bool isTimeSave = true, bool isSave = true)
        {
            adsBuffName = name;
            DefaultCooltime = length;
            this.runtime = runtime;
            this.isTimeScale = isTimeScale;
            this.isTimeSave = isTimeSave;
            this.useEvent = useEvent;
            this.endEvent = endEvent;
            this.updateUIEvent = updateUIEvent;
            this.isSave = isSave;
            ReadStored();
        }

        private readonly bool isSave;

        /// <summary>Seconds left; -1 while idle.</summary>
        public int cooltime { get; private set; }

        /// <summary>The length of the active phase.</summary>
        public int runtime { get; }

        public int DefaultCooltime { get; }

        private int RestLength => DefaultCooltime - runtime;

        private string SecondsKey => adsBuffName + SecondsSuffix;

        /// <summary>The key of the time of day at which the stored seconds were last right.</summary>
        private string ReferenceKey => adsBuffName + "StartTime";

        /// <summary>Starts the timer, unless it is running.</summary>
        public void StartAdsBuff()
        {
            if (IsCooltimeNoDelay())
                return;
            cooltime = DefaultCooltime;
            Preferences.SetInt(SecondsKey, cooltime);
            SetAdsBuff();
        }

        /// <summary>Resumes the timer in the present scene, applying its effect again if that is due.</summary>
        public void SetAdsBuff()
        {
            SetAdsBuffUI();
            MarkReference();
            if (cooltime == 0)
                End();
            else if (cooltime > 0)
                Resume();
        }

        /// <summary>Takes off the seconds that passed unseen. Only times of day are compared, so a span over midnight is free.</summary>
        public void CalTime()
        {
            if (SecondsUnseen() is var seconds and > 0)
                Deduct(seconds);
        }

        /// <summary>Whether it is in its active phase.</summary>
        public bool IsCooltime() => cooltime > RestLength;

        /// <summary>Whether it is running at all.</summary>
        public bool IsCooltimeNoDelay() => cooltime >= 0;

        public int GetCooltime() => cooltime;

        public void SetCoolTime(int value) => cooltime = value;

        public void SetCompleteEvent(Action? callback) => completeEvent = callback;

        /// <summary>Shows the seconds left of the present phase and, while resting, the share of the rest still to run.</summary>
        public void SetAdsBuffUI()
        {
            if (cooltime <= 0)
                updateUIEvent?.Invoke(0, 0);
            else if (IsCooltime())
                updateUIEvent?.Invoke(cooltime - RestLength, 0);
            else
                updateUIEvent?.Invoke(cooltime, (float)cooltime / RestLength);
        }

        /// <summary>Takes the stored seconds again, as they are once the stored profile has been read and mended.</summary>
        internal void ReadStored() =>
            // A stored 0 or less ran out while the game was away: idle, or it could never be started again.
            cooltime = isSave && Preferences.GetInt(SecondsKey, Idle) is > 0 and var stored ? stored : Idle;

        /// <summary>The stored keys of this timer that hold something it never writes there.</summary>
        internal IEnumerable<string> UnreadableKeys()
        {
            if (!isSave)
                yield break;
            // It writes -1 when idle, and otherwise the seconds left of its length; an older store may hold 0 for a timer run out.
            if (Preferences.GetStored(SecondsKey) is not (null or long) || Preferences.GetStored(SecondsKey) is long seconds
                && !StoredRanges.Within((Idle, DefaultCooltime), seconds))
                yield return SecondsKey;
            if (Preferences.GetStored(ReferenceKey) switch
            {
                null => false,
                string written => !TimeSpan.TryParse(written, CultureInfo.InvariantCulture, out _),
                _ => true,
            })
                yield return ReferenceKey;
        }

        /// <summary>A catch-up for a timer that only looks on: the stored keys belong to another.</summary>
        internal void CatchUpUnsaved() => cooltime = cooltime - SecondsUnseen() is var left and > 0 ? left : Idle;

        private int SecondsUnseen() =>
            isTimeSave && cooltime > 0
            && TimeSpan.TryParse(Preferences.GetString(ReferenceKey), CultureInfo.InvariantCulture, out var reference)
                ? Math.Max(0, (int)(Clock.Now.TimeOfDay - reference).TotalSeconds)
                : 0;

        private void Resume()
        {
            if (cooltime >= RestLength)
                useEvent?.Invoke();
            var own = ++countdown;
            MyHelper.Instance.SecondCallEvent(
                nameof(AdsBuff), adsBuffName, cooltime, IfCurrent(End), IfCurrent(() => Deduct(1)), isTimeScale);

            Action IfCurrent(Action step) => () =>
            {
                if (own == countdown)
                    step();
            };
        }

        private void Deduct(int seconds)
        {
            cooltime = Math.Max(0, cooltime - seconds);
            SetAdsBuffUI();
            if (cooltime == 0)
            {
                End();
                return;
            }

            Preferences.SetInt(SecondsKey, cooltime);
            MarkReference();
            Preferences.Save();
        }

        private void End()
        {
            countdown++;
            cooltime = Idle;
            endEvent?.Invoke();
            Preferences.SetInt(SecondsKey, Idle);
            Preferences.Save();
            completeEvent?.Invoke();
        }

        private void MarkReference() => Preferences.SetString(ReferenceKey, Clock.Now.TimeOfDay.ToString());
    }
}
