using System.Globalization;

namespace Zandrel.Game;

// Cheats that reach past the running game: the server's clock and address, the mailbox, the stored copies.
public static partial class HUDWidget
{
    /// <summary>Sets the server's clock to a typed UTC date and time, until the next reply of the server sets it.</summary>
    public sealed class ServerDateTime : WindowCheat
    {
        const int FirstYear = 1;
        const int LastYear = 3000;

        public string dayText = "";
        public string monthText = "";
        public string yearText = "2016";
        public string hourText = "0";
        public string minuteText = "0";
        public string secondText = "0";

        public GuiRect serverDateTimeWindow
        {
            get => window;
            set => window = value;
        }

        public GuiSkin levelUpSkin => skin;

        protected override int WindowId => 1800;

        protected override string ActiveLine => "ServerDateTime ACTIVE";

        protected override GuiRect Place(float tx, float ty) => new(tx / 2 - 200, ty / 2 - 100, 400, 130);

        protected override void DrawContent()
        {
            Gui.BeginRow();
            dayText = Field("Day ", dayText);
            monthText = Field("Month ", monthText);
            yearText = Field("Year ", yearText);
            Gui.EndRow();
            Gui.BeginRow();
            hourText = Field("Hour ", hourText);
            minuteText = Field("Min ", minuteText);
            secondText = Field("Sec ", secondText);
            Gui.EndRow();
            if (Button("Change", isMain: true))
                Change();
            CloseButton();
        }

        void Change()
        {
            if (Typed() is not { } utc || Stamp(utc) is not { } stamp)
            {
                Log.Error("Input values not correct");
                return;
            }
            SetServerTimestamp(stamp);
            End();
        }

        /// <summary>The date and time typed, when each field holds a whole number in range and the date exists.</summary>
        DateTime? Typed() =>
            Number(yearText) is { } year
            && Number(monthText) is { } month
            && Number(dayText) is { } day
            && Number(hourText) is { } hour
            && Number(minuteText) is { } minute
            && Number(secondText) is { } second
                ? Utc(year, month, day, hour, minute, second)
                : null;

        /// <summary>The UTC date and time, when each part is in range and the date exists.</summary>
        static DateTime? Utc(int year, int month, int day, int hour, int minute, int second) =>
            year is >= FirstYear and <= LastYear
            && month is >= 1 and <= 12
            && day >= 1
            && day <= DateTime.DaysInMonth(year, month)
            && hour is >= 0 and <= 23
            && minute is >= 0 and <= 59
            && second is >= 0 and <= 59
                ? new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc)
                : null;

        /// <summary>The UTC time as a stamp, or null when it lies beyond what a stamp of the server can hold.</summary>
        static int? Stamp(DateTime utc)
        {
            var seconds = (long)(utc - QBExtension.UNIX_EPOCH).TotalSeconds;
            return seconds is >= 0 and <= int.MaxValue ? (int)seconds : null;
        }

        public static void SetServerTimestamp(int year, int month, int day, int hour, int minute, int second)
        {
            if (Utc(year, month, day, hour, minute, second) is { } utc && Stamp(utc) is { } stamp)
                SetServerTimestamp(stamp);
            else
                Log.Error("Input values not correct");
        }

        /// <summary>The typed time is UTC already, as a stamp is: it goes in unshifted.</summary>
        static void SetServerTimestamp(int stamp)
        {
            Log.Info($"old serverTimestamp = {ServerTimestampHandler.Timestamp} dateTime: {ServerClock}");
            ServerTimestampHandler.CalculateParameters(stamp);
            Log.Info($"new serverTimestamp = {ServerTimestampHandler.Timestamp} dateTime: {ServerClock}");
        }

        static string ServerClock => ServerTimestampHandler.ServerTime.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Switches the requests between the test and the production server.</summary>
    public sealed class TryProd : OneShotCheat
    {
        protected override void Act() => QBEvents.MakeTryRequests = !QBEvents.MakeTryRequests;
    }

    /// <summary>Deletes the cloud copy of the profile.</summary>
    public sealed class EraseCloud : OneShotCheat
    {
        protected override void Act()
        {
            Log.Info("Erase cloud ACTIVE");
            UserData.instance.DeleteCloudSave();
        }
    }

    /// <summary>Forgets the device's stored id; the one in memory serves until the next start.</summary>
    public sealed class EraseUniqueId : OneShotCheat
    {
        protected override void Act()
        {
            Log.Info("Erase unique id ACTIVE");
            SharedPrefs.ClearSave();
        }
    }
}
