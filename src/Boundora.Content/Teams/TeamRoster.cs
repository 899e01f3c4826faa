using Boundora.Core.Records;
using Boundora.Shell.Widgets;


namespace Boundora.Content.Teams;

/// <summary>
/// The teams a player or an opponent can play for, with eleven made-up batsmen each. The lists handed out are
/// new on every call, so no two worlds share one.
/// </summary>
public static class TeamRoster
{
    public static IReadOnlyList<TeamInfo> Teams { get; } = new TeamInfo[]
    {
        new("IND", "India", new[] { "Aditya Rao", "Kabir Malhotra", "Vikram Desai", "Nikhil Bhandari", "Sameer Kulkarni", "Arjun Menon", "Pranav Joshi", "Ishaan Chopra", "Dev Saxena", "Tarun Bhatia", "Manav Thakur" }),
        new("AUS", "Australia", new[] { "Liam Hargreaves", "Jack Pemberton", "Cooper Whitfield", "Riley Stanton", "Tom Ashcroft", "Brody Keane", "Sam Calloway", "Harvey Dunmore", "Lachlan Pryce", "Oscar Blaxland", "Ned Carrington" }),
        new("ENG", "England", new[] { "Oliver Ashworth", "Harry Pennington", "George Thistlewood", "Alfie Brampton", "Charlie Wetherby", "Freddie Hollis", "James Marlowe", "Toby Crane", "Archie Fenwick", "Ben Stainforth", "Will Ormsby" }),
        new("PAK", "Pakistan", new[] { "Hamza Qureshi", "Bilal Siddiqui", "Usman Rana", "Zain Abbasi", "Faisal Chaudhry", "Adeel Baig", "Saad Mirza", "Talha Anwar", "Noman Sheikh", "Waqas Durrani", "Owais Lodhi" }),
        new("SA", "South Africa", new[] { "Pieter van Wyk", "Thabo Mokoena", "Ruan Steyl", "Sipho Ndlovu", "Jaco Venter", "Lwazi Mthembu", "Dewald Fourie", "Ethan Naidoo", "Marco Swanepoel", "Francois Meyer", "Liam Jacobs" }),
        new("NZ", "New Zealand", new[] { "Finn McAllister", "Hamish Galloway", "Callum Reid", "Tane Walker", "Jarrod Pike", "Ethan Muir", "Blake Henare", "Connor Fraser", "Mitchell Raine", "Nathan Te Aho", "Rhys Dunbar" }),
        new("SL", "Sri Lanka", new[] { "Kasun Wijesekara", "Dinesh Abeyratne", "Tharindu Seneviratne", "Sachith Gunawardena", "Lahiru Ekanayake", "Isuru Bandara", "Nimesh Jayasekara", "Ravindu Liyanage", "Pasan Weerasinghe", "Dilan Samarakoon", "Chathura Ranasinghe" }),
        new("WI", "West Indies", new[] { "Marlon Greaves", "Shane Alleyne", "Devon Bascombe", "Kemar Ollivierre", "Jerome Hinds", "Andre Lashley", "Tyrone Springer", "Keiron Mottley", "Damion Edghill", "Rashad Carrington", "Omari Belgrave" }),
        new("BAN", "Bangladesh", new[] { "Arif Hossain", "Tanvir Chowdhury", "Rakib Molla", "Sajid Karim", "Imtiaz Alam", "Nayeem Talukder", "Fahim Mridha", "Shahed Uddin", "Jubair Khondaker", "Mahir Siddique", "Towhid Bhuiyan" }),
        new("AFG", "Afghanistan", new[] { "Farid Sultani", "Ahmad Wardak", "Karim Popal", "Naveed Safi", "Jawed Sahak", "Bashir Taniwal", "Hamid Noorzai", "Samiullah Durrani", "Wali Amiri", "Yasin Haidari", "Zahir Mangal" }),
    };

    /// <summary>Each team's batting order, as the profile holds it.</summary>
    public static List<TeamBatsmen> TeamPlayernames() =>
        Teams.Select(t => new TeamBatsmen { TeamName = t.Code, Playernames = t.Batsmen.ToList() }).ToList();

    /// <summary>The team codes that a player or an opponent can have.</summary>
    public static List<string> TeamSelectionNames() => Teams.Select(t => t.Code).ToList();

    /// <summary>Each team's flag, for the labels and screens that show one.</summary>
    public static List<TeamFlag> TeamFlagImages() =>
        Teams.Select(t => new TeamFlag { TeamName = t.Code, TeamFlagImage = t.FlagTexture }).ToList();
}
