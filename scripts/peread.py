"""Reads what a Windows program declares of itself: its subsystem, manifest and version strings."""
import struct


def _section_of(data, rva):
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    count = struct.unpack_from("<H", data, pe + 6)[0]
    optional = struct.unpack_from("<H", data, pe + 20)[0]
    table = pe + 24 + optional
    for i in range(count):
        vsize, vaddr, rsize, raw = struct.unpack_from("<IIII", data, table + 40 * i + 8)
        if vaddr <= rva < vaddr + max(vsize, rsize):
            return rva - vaddr + raw
    raise ValueError(f"no section holds {rva:#x}")


def read_pe(data):
    """(subsystem, {resource type: [bytes of each entry]}) of a PE file's own resources."""
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError("no PE signature")
    opt = pe + 24
    magic = struct.unpack_from("<H", data, opt)[0]
    subsystem = struct.unpack_from("<H", data, opt + 68)[0]
    dirs = opt + (112 if magic == 0x20B else 96)
    res_rva, res_size = struct.unpack_from("<II", data, dirs + 8 * 2)
    resources = {}
    if not res_size:
        return subsystem, resources
    base = _section_of(data, res_rva)

    def entries(offset):
        named, ids = struct.unpack_from("<HH", data, base + offset + 12)
        for i in range(named + ids):
            name, target = struct.unpack_from("<II", data, base + offset + 16 + 8 * i)
            yield name, target

    def leaves(offset):
        for _, target in entries(offset):
            if target & 0x80000000:
                yield from leaves(target & 0x7FFFFFFF)
            else:
                rva, size = struct.unpack_from("<II", data, base + target)
                start = _section_of(data, rva)
                yield data[start:start + size]

    for kind, target in entries(0):
        if target & 0x80000000:
            resources[kind] = list(leaves(target & 0x7FFFFFFF))
    return subsystem, resources


def version_strings(block):
    """The StringFileInfo pairs of a VS_VERSIONINFO resource."""
    text = block.decode("utf-16le", "replace")
    found = {}
    for key in ("CompanyName", "FileDescription", "FileVersion", "LegalCopyright", "ProductName", "ProductVersion"):
        at = text.find(key + "\0")
        if at >= 0:
            rest = text[at + len(key) + 1:].lstrip("\0")
            found[key] = rest.split("\0", 1)[0]
    return found
